using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// A mixer that one finger drags within a box above a vessel. It makes progress for as long as it is held below the
/// liquid line, and flies back when let go. Its origin is the tips of its beaters.
/// </summary>
public sealed partial class MixerMachine : Component, IMovable
{
    private const float CompletionSeconds = 0.5f;
    private const float BarEntrySpeed = 15;
    private const float BarExitSpeed = 25;
    private const int NoTouch = -1;

    /// <summary>In pixels: a touch so near a position is the one that is there.</summary>
    private const float TouchReach = 10;

    /// <summary>A hold that moves it less than this is a tap, which it answers with a nod towards the vessel.</summary>
    private const float TapTravel = 0.3f;

    private const float NodSeconds = 0.2f;

    /// <summary>How far it can be moved to either side.</summary>
    [Authored]
    private float _xOffset;

    /// <summary>For a step that has no settings of its own.</summary>
    [Authored]
    private MixerMachineSettings _settings = null!;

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

    private readonly CancellationTokenSource _pulseCancellationToken = new();
    private TimeProgressBar? _progressBar;
    private Tween? _initializeTween;
    private Tween? _flight;
    private bool _isComplete;
    private int _activeTouchId = NoTouch;
    private Vector2 _grip;
    private Vector2 _heldAt;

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

    /// <summary>Where it is when pushed right down.</summary>
    public Vector2 Destination => _initialShowPosition with { Y = LiquidLine + _settings.DeepPosition };

    private float LiquidLine => _initialShowPosition.Y - _settings.YOffset;
    private bool IsComplete => MixingProgress >= 1;

    /// <summary>With the step's own settings, or else with its own.</summary>
    public bool CanReachLiquid(FrontMixerData data) => (data.MixerMachineSettings ?? _settings).ReachesLiquid;

    /// <summary>Dresses it for the restaurant, flies it in from where it was authored and brings the bar on screen.</summary>
    public async Task InitializeMixerAsync(TimeProgressBar? progressBar, MixerMachineSettings? settings, float? customZ)
    {
        (_progressBar, _settings) = (progressBar, settings ?? _settings);
        if (customZ is { } z)
            Node.LocalPosition = Node.LocalPosition.WithZ(z);
        Dress(ControllerProgressData.GetInstance().GetCurrentPackType());
        _initializeTween = Node.Move(_initialShowPosition, _initialShowDuration).Eased(Ease.OutBack);
        if (progressBar?.Node is not { } bar)
            return;

        bar.LocalPosition = StaticTools.GetOffScreenPosition(bar, ScreenSide.Left);
        await StaticTools.MoveToDestinationAsync(
            bar,
            FrontMixerConstants.ProgressTargetPosition,
            Ease.InSine,
            BarEntrySpeed,
            token: _pulseCancellationToken.Token
        );
    }

    public void ApplyMaskInteraction(Masking masking) => _mixerAnimation.Masking = masking;

    public void OnHold(Vector2 position)
    {
        var touch = Camera.Main.ScreenToWorld(position).XY;
        if (IsComplete || IsHeldByFinger || _initializeTween is { IsActive: true } || !_handle.Contains(touch))
            return;

        FrontMixerLog.ValidTouch();
        _activeTouchId = TouchIdAt(position);
        if (_flight is { IsActive: true })
            FrontMixerLog.ReturnCancelled();
        _flight?.Kill();
        (IsHold, _grip, _heldAt) = (true, touch - Node.XY, Node.XY);
        MechanicSounds.AppearSound.Play(this);
        Pulse(times: 1);
    }

    public void OnMove(Vector2 position)
    {
        if (!IsHold || !IsHeldTouch(position))
            return;

        var lowest = Destination - Vector2.UnitX * _xOffset;
        var highest = _initialShowPosition + new Vector2(_xOffset, _settings.YOffset);
        Node.XY = Vector2.Clamp(Camera.Main.ScreenToWorld(position).XY - _grip, lowest, highest);
    }

    /// <summary>Another finger's lift leaves it held; once its own finger is up, any lift lets it go.</summary>
    public void OnRelease(Vector2 position)
    {
        if (!IsHold || !IsHeldTouch(position))
            return;

        FrontMixerLog.ValidRelease();
        (IsHold, _activeTouchId) = (false, NoTouch);
        if (MixingProgress > 0)
            MechanicSounds.ReleaseSound.Play(this);
        _flight =
            Vector2.Distance(Node.XY, _heldAt) < TapTravel
                ? Nod()
                : Node.Move(_initialShowPosition, Vector2.Distance(Node.XY, _initialShowPosition) / _movementSpeed)
                    .Eased(Ease.OutQuad);
    }

    /// <summary>Dips half way to the liquid and comes back, to show where it wants to go.</summary>
    private Sequence Nod()
    {
        MechanicSounds.ShakeSound.Play(this);
        var halfWay = _initialShowPosition with { Y = _initialShowPosition.Y - _settings.YOffset / 2 };
        return new Sequence(Node)
            .Then(Node.Move(halfWay, NodSeconds).Eased(Ease.OutSine))
            .Then(Node.Move(_initialShowPosition, NodSeconds).Eased(Ease.InOutSine));
    }

    protected override void OnUpdate()
    {
        if (_isComplete)
            return;

        CallForAttention();
        SetMixing(IsHold && Node.XY.Y < LiquidLine + MixerMachineSettings.LiquidMargin);
        if (!IsMixing)
            return;

        MixingProgress = Numbers.Clamp01(MixingProgress + Time.Delta / _mixingDuration);
        OnMixingProgress?.Invoke(MixingProgress);
        if (IsComplete)
            CompleteMixing();
    }

    private void SetMixing(bool isMixing)
    {
        if (isMixing == IsMixing)
            return;

        if (isMixing)
            FrontMixerLog.StirringBegins();
        else
            FrontMixerLog.StirringEnds();
        IsMixing = isMixing;
        MechanicSounds.StirSound.PlayWhile(isMixing, this);
        _mixerAnimation.Loop(isMixing ? Stirring : IdleDirty, mix: 0);
        (isMixing ? OnAnimationStart : OnAnimationStop)?.Invoke();
        if (isMixing)
        {
            PaintStirring();
            FrontMixerLog.StirringBegan();
        }
        else
            FrontMixerLog.StirringEnded(IdleDirty);
    }

    protected override void OnDestroy() => _pulseCancellationToken.Cancel();

    /// <summary>It rises out of the finished mixture, takes its bow, fades away and then says that it has finished.</summary>
    private void CompleteMixing()
    {
        (_isComplete, IsHold, IsMixing) = (true, false, false);
        _mixerAnimation.Loop(IdleClean);
        MechanicSounds.StirSound.Stop(this);
        MechanicSounds.ReleaseSound.Play(this);
        Node.KillTweens();
        FrontMixerLog.MixingSequenceComplete();
        Node.Move(_initialShowPosition, CompletionSeconds).Eased(Ease.InQuad).OnComplete(() => BowAsync().Forget());
    }

    private async Task BowAsync()
    {
        var token = _pulseCancellationToken.Token;
        if (_progressBar?.Node is { } bar)
        {
            var outside = StaticTools.GetOffScreenPosition(bar, ScreenSide.Left);
            StaticTools.MoveToDestinationAsync(bar, outside, Ease.OutSine, BarExitSpeed, token: token).Forget();
        }
        _mixerAnimation.Play(Final);
        var seconds = _mixerAnimation.DurationOf(Final);
        FadeSkeleton(seconds, token).Forget();
        await Wait.Seconds(seconds, token);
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
