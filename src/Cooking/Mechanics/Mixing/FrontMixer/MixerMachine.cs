using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// A mixer that one finger drags within a box above a vessel. It makes progress for as long as it is held below the
/// liquid line, and flies back when let go. Its origin is the tips of its beaters.
/// </summary>
public sealed partial class MixerMachine : Component, IMovable, IChecked
{
    private const float CompletionSeconds = 0.5f;
    private const float BarEntrySpeed = 15;
    private const float BarExitSpeed = 25;
    private const int NoTouch = -1;

    /// <summary>In pixels: a touch so near a position is the one that is there.</summary>
    private const float TouchReach = 10;

    /// <summary>How far it can be moved to either side.</summary>
    [Authored]
    private float _xOffset;

    /// <summary>From its rest down to the liquid line, and as far up; a step's settings may bring their own.</summary>
    [Authored]
    private float _yOffset;

    /// <summary>The lowest that it can go, from the liquid line; negative is deeper.</summary>
    [Authored]
    private float _deepPosition;

    /// <summary>Its rest.</summary>
    [Authored]
    private Vector2 _initialShowPosition;

    [Authored]
    private float _initialShowDuration = 1;

    [Authored]
    private float _mixingDuration = 5;

    /// <summary>Of the flight back, in units a second.</summary>
    [Authored]
    private float _movementSpeed = 5;

    [Authored]
    private Collider _handle = null!;

    /// <summary>Its height when dipped, where the hint takes it.</summary>
    [Authored]
    private float _finalYDestination;

    private CancellationTokenSource _pulseCancellationToken = new();
    private TimeProgressBar? _progressBar;
    private Tween? _initializeTween;
    private Tween? _returnTween;
    private bool _isComplete;
    private bool _isValidTouch;
    private bool _hasStartedMixing;
    private bool _isPlayingFinalAnimation;
    private int _activeTouchId = NoTouch;
    private Vector2 _initialTouchPos;
    private Vector2 _initialObjectPos;

    public event Action? OnAnimationStart;
    public event Action? OnAnimationStop;

    /// <summary>Its final animation is over, and it has faded away.</summary>
    public event Action? OnAnimationFinish;

    /// <summary>For each frame of stirring; the last time with 1.</summary>
    public event Action<float>? OnMixingProgress;

    /// <summary>How far above its origin a hand takes it.</summary>
    [Authored]
    public float GripHeight { get; private set; }

    public FrontMixerSounds MechanicSounds { get; set; } = new();

    public bool IsHold { get; private set; }

    /// <summary>Seconds of stirring from nothing to done.</summary>
    public float MixingDuration => _mixingDuration;

    public bool IsMixing { get; private set; }
    public float MixingProgress { get; private set; }

    /// <summary>The height that it is dipped to.</summary>
    public float Destination => _finalYDestination;

    private float LiquidLine => _initialShowPosition.Y - _yOffset;
    private bool IsMixingCompleted => MixingProgress >= 1;

    /// <summary>With the step's own settings, or else with its own.</summary>
    public bool CanReachLiquid(FrontMixerData data) =>
        MixerMachineSettings.ReachesLiquid(data.MixerMachineSettings?.DeepPosition ?? _deepPosition);

    /// <summary>Asked of its own depth as well as of the settings that a step brings.</summary>
    public IEnumerable<string> FindFaults() => MixerMachineSettings.FaultsOf(_deepPosition);

    /// <summary>Dresses it for the restaurant, flies it in from where it was authored and brings the bar on screen.</summary>
    public async Task InitializeMixerAsync(TimeProgressBar? progressBar, MixerMachineSettings? settings, float? customZ)
    {
        _progressBar = progressBar;
        if (customZ is { } z)
            Node.LocalPosition = Node.LocalPosition.WithZ(z);
        (_originalScale, _pulseCancellationToken) = (Node.LocalScale, new CancellationTokenSource());
        if (settings is not null)
            (_yOffset, _deepPosition) = (settings.YOffset, settings.DeepPosition);
        Dress(ControllerProgressData.GetInstance().GetCurrentPackType());
        _mixerAnimation.Loop(IdleClean);
        _initializeTween = Node.Move(_initialShowPosition, _initialShowDuration)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                _initializeTween = null;
                StartInactivityMonitor();
            });
        if (progressBar?.Node is not { } bar)
            return;

        bar.LocalPosition = StaticTools.GetOffScreenPosition(bar, ScreenSide.Left);
        await StaticTools.MoveToDestinationAsync(
            bar,
            FrontMixerConstants.s_progressTargetPosition,
            Ease.InSine,
            BarEntrySpeed,
            token: _pulseCancellationToken.Token
        );
    }

    public void ApplyMaskInteraction(Masking masking) => _mixerAnimation.Masking = masking;

    public void OnHold(Vector2 position)
    {
        if (_isComplete || _isPlayingFinalAnimation || _initializeTween is { IsActive: true })
            return;

        StartInactivityMonitor();
        var touch = Camera.Main.ScreenToWorld(position).XY;
        if (IsHeldByFinger || !_handle.Contains(touch))
            return;

        FrontMixerLog.ValidTouch();
        if (_returnTween is { IsActive: true })
            FrontMixerLog.ReturnCancelled();
        _returnTween?.Kill();
        (IsHold, _isValidTouch, _isUserInteracting) = (true, true, true);
        (_activeTouchId, _lastInteractionTime) = (TouchIdAt(position), Time.Now);
        (_initialTouchPos, _initialObjectPos) = (touch, Node.XY);
    }

    public void OnMove(Vector2 position)
    {
        if (_isComplete || !IsHold || !_isValidTouch || !IsHeldTouch(position) || _isPlayingFinalAnimation)
            return;

        (_isUserInteracting, _lastInteractionTime) = (true, Time.Now);
        var lowest = _initialShowPosition - new Vector2(_xOffset, _yOffset - _deepPosition);
        var highest = _initialShowPosition + new Vector2(_xOffset, _yOffset);
        var dragged = _initialObjectPos + Camera.Main.ScreenToWorld(position).XY - _initialTouchPos;
        Node.XY = Vector2.Clamp(dragged, lowest, highest);
    }

    /// <summary>Another finger's lift leaves it held; once its own finger is up, any lift lets it go.</summary>
    public void OnRelease(Vector2 position)
    {
        if (!IsHold || !_isValidTouch || !IsHeldTouch(position))
            return;

        FrontMixerLog.ValidRelease();
        (IsHold, _isValidTouch, _isUserInteracting) = (false, false, false);
        (_activeTouchId, _lastInteractionTime) = (NoTouch, Time.Now);
        if (IsMixing)
            StopMixing();
        if (!IsMixingCompleted && !_isPlayingFinalAnimation)
            FlyBack();
    }

    protected override void OnUpdate()
    {
        if (_isComplete || _isPlayingFinalAnimation)
            return;

        var isInLiquid = Node.XY.Y < LiquidLine + MixerMachineSettings.LiquidMargin;
        if (IsHold && isInLiquid && !IsMixingCompleted)
        {
            if (!IsMixing)
            {
                FrontMixerLog.StirringBegins();
                StartMixing();
            }
        }
        else if (IsMixing)
        {
            FrontMixerLog.StirringEnds();
            StopMixing();
        }

        if (IsMixing && IsHold && isInLiquid && !IsMixingCompleted)
        {
            MixingProgress = Numbers.Clamp01(MixingProgress + Time.Delta / _mixingDuration);
            OnMixingProgress?.Invoke(MixingProgress);
        }
        if (IsMixingCompleted)
            CompleteMixing();
    }

    private void StartMixing()
    {
        (IsMixing, _hasStartedMixing) = (true, true);
        OnAnimationStart?.Invoke();
        MechanicSounds.StirSound.Play(this);
        PlayActionWithColors();
        FrontMixerLog.StirringBegan();
    }

    private void StopMixing()
    {
        IsMixing = false;
        OnAnimationStop?.Invoke();
        MechanicSounds.StirSound.Stop(this);
        var idle = _hasStartedMixing ? IdleDirty : IdleClean;
        _mixerAnimation.Loop(idle);
        FrontMixerLog.StirringEnded(idle);
    }

    /// <summary>Straight back to its rest, at its own speed; the stirring that was done stays done.</summary>
    private void FlyBack()
    {
        var seconds = Vector2.Distance(Node.XY, _initialShowPosition) / _movementSpeed;
        if (_hasStartedMixing)
            MechanicSounds.ReleaseSound.Play(this);
        _returnTween = Node.Move(_initialShowPosition, seconds).Eased(Ease.OutQuad);
    }

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        _pulseCancellationToken.Cancel();
        _pulseCancellationToken.Dispose();
        _returnTween?.Kill();
        if (_initializeTween is { IsActive: true })
            _initializeTween.Kill();
        if (Node.IsAlive())
            Node.LocalScale = _originalScale;
    }

    /// <summary>It rises out of the finished mixture, takes its bow, fades away and then says that it has finished.</summary>
    private void CompleteMixing()
    {
        (_isComplete, IsMixing) = (true, false);
        _mixerAnimation.Loop(IdleClean);
        MechanicSounds.StirSound.Stop(this);
        MechanicSounds.ReleaseSound.Play(this);
        Node.KillTweens();
        Node.Move(_initialShowPosition, CompletionSeconds).Eased(Ease.InQuad).OnComplete(PlayFinal);
        FrontMixerLog.MixingSequenceComplete();
    }

    private void PlayFinal()
    {
        var token = _pulseCancellationToken.Token;
        if (_progressBar?.Node is { } bar)
        {
            var outside = StaticTools.GetOffScreenPosition(bar, ScreenSide.Left);
            StaticTools.MoveToDestinationAsync(bar, outside, Ease.OutSine, BarExitSpeed, token: token).Forget();
        }
        _mixerAnimation.Play(Final);
        var seconds = _mixerAnimation.DurationOf(Final);
        WaitForFinalAsync(seconds, token).Forget();
        FadeSkeleton(seconds, token).Forget();
    }

    private async Task WaitForFinalAsync(float seconds, CancellationToken token)
    {
        await Wait.Seconds(seconds, token);
        _isPlayingFinalAnimation = true;
        OnAnimationFinish?.Invoke();
    }

    /// <summary>
    /// The finger at this place of the screen, or 0 when no finger is near it. Of two fingers near it, the nearer: a
    /// finger that has just come down beside a resting one is the one that pressed.
    /// </summary>
    private static int TouchIdAt(Vector2 position)
    {
        var (id, nearest) = (0, TouchReach);
        foreach (var touch in Touches.All)
        {
            var distance = Vector2.Distance(touch.Position, position);
            if (distance < nearest)
                (id, nearest) = (touch.Id, distance);
        }
        return id;
    }

    /// <summary>
    /// Held, and by a finger that is still down: a finger whose lift was never heard holds it no longer, and the next
    /// finger may take it.
    /// </summary>
    private bool IsHeldByFinger => IsHold && (_activeTouchId == NoTouch || IsDown(_activeTouchId));

    // Another finger's moves and lifts leave the mixer to the one that holds it.
    private bool IsHeldTouch(Vector2 position) =>
        _activeTouchId == NoTouch || _activeTouchId == TouchIdAt(position) || !IsDown(_activeTouchId);

    private static bool IsDown(int touchId)
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Id == touchId && !touch.IsLifted)
                return true;
        }
        return false;
    }
}
