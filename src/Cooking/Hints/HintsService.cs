using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Startup;

namespace Tamsel.Cooking.Hints;

/// <summary>
/// Watches the child, and plays the registered movers one after another with one hand when it has been idle for too
/// long or has gone wrong too often. A press that counts stops the movers that allow it and the idle countdown; its
/// lift starts the countdown again once no hint shows.
/// </summary>
public sealed class HintsService : ComponentSingleton<HintsService>
{
    // A registration waits no longer than this for the workers to make the hand's pictures again.
    private const float MostSecondsForHand = 1;

    [Authored]
    private AssetRef<Node> _viewTemplateRef = new("/hints/hand.yaml");

    [Authored]
    private HintSettings _settings = null!;

    private readonly Dictionary<IHintMover, CancellationTokenSource> _moverTokens = [];
    private readonly HashSet<CancellationToken> _playing = [];
    private HintSettings? _originalSettings;
    private InputController? _inputController;
    private HintCursorViewBase? _hint;
    private IHintMover[]? _movers;
    private IHintMover[]? _autoMovers;
    private int _currentMoverIndex;
    private int _wrongActionsCount;
    private bool _isShowing;
    private bool _isUserActive;
    private bool _dismissOnEmptyTap;
    private CancellationTokenSource? _idleCts;
    private UserInteractionState _userInteractionState = UserInteractionState.Idle;
    private Task? _init;
    private bool _isHeldBack;

    // Between registrations nothing can show the hand, as on the map: its pictures go, some 1 MB at full HD.
    private CoverPictures? _handPictures;

    /// <summary>The authored settings, whatever one registration brought.</summary>
    public HintSettings Settings => _originalSettings ?? _settings;

    /// <summary>Whether a sequence of movers is playing.</summary>
    public bool IsShowing => _isShowing;

    /// <summary>The place in the sequence of the mover that plays, or played last.</summary>
    public int CurrentMoverIndex => _currentMoverIndex;

    /// <summary>Replaces the registered movers and starts the idle countdown. Ends when the hand is ready.</summary>
    /// <param name="inputController">Whose presses to watch; without one, report them with <see cref="HandleUserActivity"/>.</param>
    /// <param name="mechType">Picks the path of <see cref="HintSettings"/> that path movers follow.</param>
    /// <param name="customHintSettings">For this registration only; the next one without goes back to the authored.</param>
    /// <param name="dismissOnEmptyTap">A press counts even where there is no collider.</param>
    public async Task RegisterHintAsync(
        IHintMover[] movers,
        InputController? inputController = null,
        MechanicType mechType = MechanicType.None,
        HintSettings? customHintSettings = null,
        bool dismissOnEmptyTap = false
    )
    {
        _originalSettings ??= _settings;
        _settings = customHintSettings ?? _originalSettings;
        _dismissOnEmptyTap = dismissOnEmptyTap;
        if (_hint is null)
            await Init();
        if (_hint is null)
            return;

        (_movers, _autoMovers, _wrongActionsCount, _inputController) = (movers, movers, 0, inputController);
        foreach (var mover in movers)
            mover.InjectHintSettings(_settings, mechType);
        StopHints(false);
        SubscribeToInputs();
        EnableInactivityMonitor();
        _moverTokens.Clear();
        await ShowHandAheadAsync(_hint);
    }

    // The hand's pictures go onto the card while the step begins, rather than in the frame in which it first comes:
    // set aside since the last registration ended, they are made again first.
    private async Task ShowHandAheadAsync(HintCursorViewBase hint)
    {
        if (App.Find<Stage>() is not { } stage)
            return;

        if (_handPictures is { } pictures)
            await pictures.MadeAsync(DestroyToken);
        hint.Node.ForAllInChildren<Renderer>(stage.ShowAhead, includeInactive: true);
    }

    /// <summary>Replaces what the idle countdown and wrong actions play, leaving what <see cref="ShowHint"/> plays.</summary>
    public void RegisterAutoHints(IHintMover[] movers) => _autoMovers = movers;

    /// <summary>Plays the movers now, or as soon as some are registered. The token ends only that wait.</summary>
    /// <param name="hintType">Plays only the movers of exactly this class.</param>
    /// <param name="isAuto">Plays the movers of the idle countdown.</param>
    public async Task ShowHint(CancellationToken token, Type? hintType = null, bool isAuto = false)
    {
        var movers = isAuto ? _autoMovers : _movers;
        while (movers is null)
        {
            await Wait.Frame(token);
            movers = isAuto ? _autoMovers : _movers;
        }

        DisableInactivityMonitor();
        HintsLog.ShowStarted();
        _isShowing = true;
        for (var i = 0; i < movers.Length; i++)
        {
            _currentMoverIndex = i;
            var mover = movers[i];
            if (hintType is not null && mover.GetType() != hintType)
                continue;

            StopHint(mover);
            var source = new CancellationTokenSource();
            _moverTokens[mover] = source;
            if (await PlayAsync(mover, source.Token).WasCancelled())
            {
                HintsLog.ShowCancelled();
                throw new OperationCanceledException();
            }
        }

        HintsLog.ShowEnded();
        EnableInactivityMonitor();
        _isShowing = false;
    }

    /// <summary>Stops what shows and forgets the registration; the ghosts in the hand go with it.</summary>
    public void DisableAllHints()
    {
        DisableInactivityMonitor();
        StopHints(false);
        UnsubscribeFromInputs();
        (_inputController, _movers, _autoMovers) = (null, null, null);
        _moverTokens.Clear();
        if (_hint.IfAlive() is not { } hint)
            return;

        var children = hint.Node.Children;
        for (var i = children.Count - 1; i >= 1; i--)
            children[i].DestroyNow();
        _handPictures?.SetAside();
    }

    /// <summary>A press that the mechanic reports itself. It is looked at only while a countdown runs or a hint shows.</summary>
    public void HandleUserActivity(Vector2 screenPosition)
    {
        if (_idleCts is not null || _isShowing)
            OnUserActivity(screenPosition);
    }

    /// <summary>A lift that the mechanic reports itself. It counts only while no countdown runs and no hint shows.</summary>
    public void HandleUserInactivity(Vector2 screenPosition)
    {
        if (_idleCts is null && !_isShowing)
            OnUserInactivityAsync().Forget();
    }

    /// <summary>A correct action stops every hint; enough wrong ones call one at once.</summary>
    public async Task HandlePlayerActionAsync(CancellationToken token, PlayerActionType type)
    {
        if (type == PlayerActionType.Correct)
        {
            StopHints(false);
            _wrongActionsCount = 0;
            return;
        }

        _wrongActionsCount++;
        await HandleWrongActionsAsync(token);
    }

    protected override void OnStarted()
    {
        if (_hint is null)
            InitWhenStartedAsync().Forget();
    }

    protected override void OnDestroyed() => DisableAllHints();

    protected override void OnUpdate()
    {
        // The hand must not follow the child into the next scene.
        if (_inputController is { IsDestroyed: true })
            DisableAllHints();
        HoldBackWhileTouchesAreOff();
    }

    // While touches are off, as under the question whether to leave the dish, there is nothing that a hint could show
    // the child: the hand goes, and the countdown waits for the touches to come back.
    private void HoldBackWhileTouchesAreOff()
    {
        if (!InputController.s_isEnabled)
        {
            if (_idleCts is not null || _moverTokens.Count > 0)
                (_isHeldBack, _isUserActive) = (true, false);
            DisableInactivityMonitor();
            StopHints(false);
        }
        else if (_isHeldBack)
        {
            _isHeldBack = false;
            if (_movers is not null)
                EnableInactivityMonitor();
        }
    }

    // In a window the hand is made in a frame of its own, and not in the first scene's first shown frame; until a step
    // registers, nothing shows it.
    private async Task InitWhenStartedAsync()
    {
        await Wait.FramesInWindow(StartFrames.BeforeHints, DestroyToken);
        await Init();
        if (_movers is null)
            _handPictures?.SetAside();
    }

    /// <summary>Makes the hand once; a failed try is tried again by the next registration.</summary>
    private Task Init() => _init is { IsFaulted: false, IsCanceled: false } making ? making : _init = MakeHandAsync();

    private async Task MakeHandAsync()
    {
        var template = await _viewTemplateRef.LoadAsync().Until(DestroyToken);
        var hand = template.Instantiate(Node);
        hand.LocalPosition = Vector3.Zero;
        _hint = hand.Require<HintCursorViewBase>();
        _handPictures = new CoverPictures(hand, MostSecondsForHand);
    }

    // A controller registered again is watched once.
    private void SubscribeToInputs()
    {
        if (_inputController is not { } input)
            return;

        input.OnHold -= OnUserActivity;
        input.OnRelease -= OnUserInactivity;
        input.OnHold += OnUserActivity;
        input.OnRelease += OnUserInactivity;
    }

    private void UnsubscribeFromInputs()
    {
        if (_inputController is not { } input)
            return;

        input.OnHold -= OnUserActivity;
        input.OnRelease -= OnUserInactivity;
    }

    private void OnUserActivity(Vector2 screenPosition)
    {
        var point = Camera.Main.ScreenToWorld(screenPosition).XY;
        var hit = Colliders.At(point, HintMask.IgnoreMask);
        HintsLog.Hit(hit);
        if (hit is null && !_dismissOnEmptyTap)
            return;
        if (hit is not null && hit.Node.Tag == nameof(LogicLayer.HintIgnore))
            return;

        HintsLog.Touched(hit?.Node.Name ?? "");
        _userInteractionState = UserInteractionState.HitDetected;
        _isUserActive = true;
        StopHints(true);
        DisableInactivityMonitor();
    }

    private void OnUserInactivity(Vector2 screenPosition)
    {
        if (_userInteractionState != UserInteractionState.HitDetected)
            return;

        _userInteractionState = UserInteractionState.Idle;
        OnUserInactivityAsync().Forget();
    }

    private async Task OnUserInactivityAsync()
    {
        HintsLog.Released(_isShowing);
        await Wait.While(() => _isShowing, DestroyToken);
        if (_movers is null)
            return;

        HintsLog.ReleaseCounted();
        RestartInactivityMonitor();
    }

    private void EnableInactivityMonitor()
    {
        DisableInactivityMonitor();
        _idleCts = new CancellationTokenSource();

        // Not forgotten as other tasks are: a countdown is no work that anyone should wait for.
        _ = CheckInactivity(_idleCts.Token);
    }

    private void DisableInactivityMonitor()
    {
        if (_idleCts is null)
            return;

        _idleCts.Cancel();
        _idleCts.Dispose();
        _idleCts = null;
    }

    private async Task CheckInactivity(CancellationToken token)
    {
        try
        {
            await CountDownAsync(token);
        }
        catch (OperationCanceledException)
        {
            // The sequence that the countdown started was stopped.
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private async Task CountDownAsync(CancellationToken token)
    {
        if (await Wait.Seconds(_settings.IdleTimeout, token).WasCancelled())
        {
            HintsLog.TimerReset();
            return;
        }

        HintsLog.Inactive(_settings.IdleTimeout);
        if (token.IsCancellationRequested)
            return;

        // The sequence cancels this very countdown as it starts; it plays on under the movers' own tokens.
        await ShowHint(token, null, isAuto: true);
        HintsLog.AutoHintShown(_isUserActive);
        if (!_isUserActive)
            RestartInactivityMonitor();
    }

    private void RestartInactivityMonitor()
    {
        HintsLog.Restarting(_isUserActive);
        _isUserActive = false;
        DisableInactivityMonitor();
        EnableInactivityMonitor();
    }

    private async Task HandleWrongActionsAsync(CancellationToken token)
    {
        if (_settings.WrongActionsThreshold > _wrongActionsCount)
            return;

        HintsLog.TooManyWrong(_isShowing, _wrongActionsCount);
        if (_isShowing)
            return;

        StopHints(false);
        DisableInactivityMonitor();
        _wrongActionsCount = 0;
        await ShowHint(token, null, isAuto: true);
    }

    private async Task PlayAsync(IHintMover mover, CancellationToken token)
    {
        _playing.Add(token);
        try
        {
            await mover.Show(_hint!, token);
        }
        finally
        {
            _playing.Remove(token);
        }
    }

    // The entry of a mover that has played out stays until it is stopped, but it shows nothing: it must not keep the
    // lift of a press from starting the countdown again.
    private void StopHints(bool onlyDismissible)
    {
        foreach (var mover in _moverTokens.Keys.Where(mover => mover.IsDismissible || !onlyDismissible).ToArray())
            StopHint(mover);
        if (!_moverTokens.Values.Any(source => _playing.Contains(source.Token)))
            _isShowing = false;
    }

    private void StopHint(IHintMover mover)
    {
        if (!_moverTokens.Remove(mover, out var source))
            return;

        try
        {
            source.Cancel();
        }
        catch (AggregateException)
        {
            // A mover's own tidying up must not keep the others from stopping.
        }
        source.Dispose();
    }
}
