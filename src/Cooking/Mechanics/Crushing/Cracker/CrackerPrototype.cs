namespace Tamsel.Cooking.Mechanics.Cracker;

/// <summary>
/// A bench for a thing that cracks open in three taps: each tap on it plays the next step's action once, then that
/// step's idle for as long as it waits. It stands alone, outside any dish, and tells only the log how far it got.
/// </summary>
public sealed class CrackerPrototype : Component
{
    public const string IdleStart = "idle-start";
    public const int TotalSteps = 3;

    private const string ActionName = "{0}-action";
    private const string IdleName = "{0}-idle";

    private Rig _skeleton = null!;
    private Camera _camera = null!;
    private int _currentStep;
    private bool _isPlaying;

    public int CurrentStep => _currentStep;

    protected override void OnStart()
    {
        _camera = Camera.Main;
        _skeleton = Node.Require<Rig>();
        _skeleton.Loop(IdleStart);
        (_currentStep, _isPlaying) = (0, false);
        CrackerLog.Started();
    }

    protected override void OnUpdate() => HandleTouchInput();

    private void HandleTouchInput()
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Phase == TouchPhase.Began)
                TryClick(touch.Position);
        }
    }

    // Touches stand in for the mouse already, so nothing calls this.
    private void HandleMouseInput(Vector2 mousePosition, bool isLeftButtonDown)
    {
        if (isLeftButtonDown)
            TryClick(mousePosition);
    }

    private void TryClick(Vector2 screenPosition)
    {
        if (_isPlaying || _currentStep >= TotalSteps)
            return;

        var world = _camera.ScreenToWorld(screenPosition).XY;
        if (Colliders.At(world)?.Node == Node)
            PlayNextStep();
    }

    private void PlayNextStep()
    {
        var step = _currentStep + 1;
        var (action, idle) = (string.Format(ActionName, step), string.Format(IdleName, step));
        _isPlaying = true;
        var playback = _skeleton.Play(action);
        CrackerLog.Playing(action);
        if (playback is null)
            Complete(step, idle);
        else
            playback.Completed += () => Complete(step, idle);
    }

    private void Complete(int step, string idle)
    {
        _skeleton.Loop(idle);
        _isPlaying = false;
        _currentStep = step;
        CrackerLog.StepComplete(step, idle);
        if (_currentStep > 2)
            CrackerLog.AllFinished();
    }
}
