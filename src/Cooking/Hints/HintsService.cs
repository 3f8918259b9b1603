using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit;
using Tamsel.Toolkit.Startup;

namespace Tamsel.Cooking.Hints;

/// <summary>
/// Watches the child, and plays the registered movers one after another when it has been idle for too long or has gone
/// wrong too often. The idle time counts only while no hint shows and no finger holds something.
/// </summary>
public sealed class HintsService : ComponentSingleton<HintsService>
{
    [Authored]
    private AssetRef<Node> _viewTemplateRef = new("/hints/hand.yaml");

    [Authored]
    private AssetRef<HintSettings> _settings = new("/hints/settings.yaml");

    private readonly Dictionary<IHintMover, CancellationTokenSource> _moverTokens = [];
    private HintCursorViewBase? _cursor;
    private Task? _cursorLoad;
    private Registration? _registration;
    private float _idleSeconds;
    private int _wrongActionsCount;
    private bool _isUserActive;

    public bool IsShowing => _moverTokens.Count > 0;

    /// <summary>Replaces the registered movers at once. The task ends when the hand is ready to be shown.</summary>
    /// <param name="inputController">Whose presses to watch; without one, report them with <see cref="HandleUserActivity"/>.</param>
    /// <param name="mechType">Picks the path of <see cref="HintSettings"/> that path movers follow.</param>
    /// <param name="dismissOnEmptyTap">A press counts even where there is no collider.</param>
    public Task RegisterHintAsync(
        IReadOnlyList<IHintMover> movers,
        InputController? inputController = null,
        MechanicType mechType = MechanicType.None,
        HintSettings? customHintSettings = null,
        bool dismissOnEmptyTap = false
    )
    {
        DisableAllHints();
        var settings = customHintSettings ?? _settings.Load();
        foreach (var mover in movers)
            mover.InjectHintSettings(settings, mechType);

        _registration = new Registration(movers, inputController, settings, dismissOnEmptyTap);
        if (inputController is not null)
        {
            inputController.OnHold += HandleUserActivity;
            inputController.OnRelease += HandleUserInactivity;
        }
        return LoadCursorOnce();
    }

    /// <summary>Stops what shows and forgets the registration.</summary>
    public void DisableAllHints()
    {
        if (_registration?.Input is { } input)
        {
            input.OnHold -= HandleUserActivity;
            input.OnRelease -= HandleUserInactivity;
        }

        _registration = null;
        (_idleSeconds, _wrongActionsCount, _isUserActive) = (0, 0, false);
        StopHints(onlyDismissible: false);
    }

    /// <summary>Plays the movers now, or as soon as some are registered. The token ends only that wait.</summary>
    /// <param name="hintType">Plays only the movers of exactly this class.</param>
    public async Task ShowHint(CancellationToken token, Type? hintType = null)
    {
        await Wait.Until(() => _registration is not null && _cursor is not null, token);
        _idleSeconds = 0;
        foreach (var mover in _registration!.Movers)
        {
            if ((hintType is null || mover.GetType() == hintType) && !await PlayToEndAsync(mover))
                return;
        }
    }

    /// <summary>A correct action stops every hint; enough wrong ones in a row call one.</summary>
    public Task HandlePlayerActionAsync(CancellationToken token, PlayerActionType type)
    {
        if (type == PlayerActionType.Correct)
        {
            _wrongActionsCount = 0;
            StopHints(onlyDismissible: false);
            return Task.CompletedTask;
        }

        if (_registration is null || ++_wrongActionsCount < _registration.Settings.WrongActionsThreshold || IsShowing)
            return Task.CompletedTask;

        _wrongActionsCount = 0;
        return ShowHint(token);
    }

    /// <summary>A press. If it counts, it stops the dismissible movers and holds the countdown back.</summary>
    public void HandleUserActivity(Vector2 screenPosition)
    {
        if (_registration is null || !Counts(screenPosition, _registration.DismissOnEmptyTap))
            return;

        (_idleSeconds, _isUserActive) = (0, true);
        StopHints(onlyDismissible: true);
    }

    /// <summary>A lift, from which the idle time counts.</summary>
    public void HandleUserInactivity(Vector2 screenPosition) => _isUserActive = false;

    protected override void OnStarted() => LoadCursorSoonAsync().Forget();

    // In a window the hand is made in a frame of its own, and not in the first scene's first shown frame.
    private async Task LoadCursorSoonAsync()
    {
        await Wait.FramesInWindow(StartFrames.BeforeHints, DestroyToken);
        await LoadCursorOnce();
    }

    protected override void OnDestroyed() => DisableAllHints();

    protected override void OnUpdate()
    {
        // The hand must not follow the child into the next scene.
        if (_registration?.Input is { IsDestroyed: true })
            DisableAllHints();

        // A press whose lift nobody reports must not hold the hints back for good.
        _isUserActive &= !Touches.All.IsEmpty;

        // While touches are off, as under the exit popup, there is nothing that a hint could show the child.
        if (!InputController.s_isEnabled)
            StopHints(onlyDismissible: false);

        if (_registration is null || _cursor is null || _isUserActive || IsShowing || !InputController.s_isEnabled)
            _idleSeconds = 0;
        else if ((_idleSeconds += Time.Delta) >= _registration.Settings.IdleTimeout)
            ShowHint(DestroyToken).Forget();
    }

    private static bool Counts(Vector2 screenPosition, bool ifEmpty) =>
        Colliders.At(Camera.Main.ScreenToWorld(screenPosition).XY, HintMask.IgnoreMask) is { } hit
            ? hit.Node.Tag != nameof(LogicLayer.HintIgnore)
            : ifEmpty;

    private Task LoadCursorOnce() => _cursorLoad is { IsFaulted: false } load ? load : _cursorLoad = LoadCursorAsync();

    private async Task LoadCursorAsync()
    {
        var template = await _viewTemplateRef.LoadAsync().Until(DestroyToken);
        _cursor = template.Instantiate(Node).Require<HintCursorViewBase>();
    }

    /// <summary>False if the mover was stopped.</summary>
    private async Task<bool> PlayToEndAsync(IHintMover mover)
    {
        StopHint(mover);
        using var source = _moverTokens[mover] = new CancellationTokenSource();
        try
        {
            await mover.Show(_cursor!, source.Token).WasCancelled();
            return !source.IsCancellationRequested;
        }
        finally
        {
            // A stopped run may wind up a frame late, when the entry already belongs to a newer one.
            if (_moverTokens.GetValueOrDefault(mover) == source)
                _moverTokens.Remove(mover);
        }
    }

    private void StopHints(bool onlyDismissible)
    {
        foreach (var mover in _moverTokens.Keys.ToArray())
        {
            if (mover.IsDismissible || !onlyDismissible)
                StopHint(mover);
        }
    }

    private void StopHint(IHintMover mover)
    {
        if (_moverTokens.Remove(mover, out var source))
            source.Cancel();
    }

    private sealed record Registration(
        IReadOnlyList<IHintMover> Movers,
        InputController? Input,
        HintSettings Settings,
        bool DismissOnEmptyTap
    );
}
