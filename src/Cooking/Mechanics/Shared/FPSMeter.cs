namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Shows the frames of a second, smoothed; two taps on it in quick succession start the scene again.</summary>
public sealed class FPSMeter : Component
{
    private const float Smoothing = 0.1f;
    private const float DoubleTapSeconds = 0.3f;

    private Label _fps = null!;
    private float _deltaTime;
    private float _lastTapTime;

    /// <summary>The entry of a control.</summary>
    public void Restart()
    {
        if (Time.Now - _lastTapTime < DoubleTapSeconds)
            App.Scenes.Load(App.Scenes.Active.Name);
        else
            _lastTapTime = Time.Now;
    }

    protected override void OnWake() => _fps = Node.Require<Label>();

    protected override void OnUpdate()
    {
        _deltaTime += (Time.Delta - _deltaTime) * Smoothing;
        _fps.Text = $"fps: {MathF.Ceiling(1 / _deltaTime)}";
    }
}
