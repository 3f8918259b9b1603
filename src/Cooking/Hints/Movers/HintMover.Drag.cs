namespace Tamsel.Cooking.Hints;

// The steps that the movers share: the stop that hides at once, the guarded show, and the standard drag.
public abstract partial class HintMover<T>
{
    /// <summary>
    /// From now until the registration is disposed, a stop hides the hand and the ghost at that very moment, whatever
    /// step runs: a stopped wait ends only in the next frame, when another mover may have the hand.
    /// </summary>
    protected CancellationTokenRegistration HideAtCancel(
        CancellationToken token,
        string line = MoverLog.ForceHide,
        Action? hide = null
    ) =>
        token.Register(() =>
        {
            MoverLog.Stopped(line);
            (hide ?? ForceHideAll)();
        });

    protected void ForceHideAll()
    {
        _cursor.ForceHide();
        ForceHideGhostItem();
    }

    /// <summary>
    /// Runs what a demonstration shows. If that fails or is stopped, what it showed is put away at once; stopped, the
    /// demonstration ends as cancelled, and otherwise quietly, so that the next mover plays.
    /// </summary>
    protected static async Task GuardedAsync(Func<Task> shows, Action forceHide, CancellationToken token)
    {
        try
        {
            await shows();
        }
        catch (Exception failure)
        {
            forceHide();
            token.ThrowIfCancellationRequested();
            if (failure is not OperationCanceledException)
                Log.Exception(failure);
        }
    }

    /// <summary>The standard drag, from the start to the end, with a ghost of the item if one is given.</summary>
    /// <param name="releases">Whether the hand is seen to let go and the ghost to settle.</param>
    /// <param name="travelTime">Seconds of the move; by default, those from the start to the end at the settings' speed.</param>
    protected Task DragAsync(
        HintableItem? ghostOf,
        Vector2 start,
        Vector2 end,
        CancellationToken token,
        bool releases = true,
        float? travelTime = null
    )
    {
        var seconds = travelTime ?? Vector2.Distance(start, end) / Settings.MovingSpeed;
        _cursor.SetPosition(start);
        if (ghostOf is not null)
            ShowGhostItem(ghostOf);
        return GuardedAsync(
            async () =>
            {
                await PressAsync(token);
                await MoveCursorAsync(end, seconds, token);
                if (releases)
                {
                    _cursor.PlayReleaseAnimation();
                    if (ghostOf is not null)
                        await ReleaseGhostItemAsync(token);
                }
                await Wait.Seconds(Settings.ReleaseTime, token);
                if (ghostOf is not null)
                    HideGhostItemAsync(token).Forget();
                await _cursor.Hide(token);
            },
            ForceHideAll,
            token
        );
    }

    /// <summary>The hand fades in where it is, presses and holds still.</summary>
    /// <param name="holdShare">Of the settings' hold time.</param>
    protected async Task PressAsync(CancellationToken token, float holdShare = 1)
    {
        await _cursor.Show(token);
        _cursor.PlayDragAnimation();
        await Wait.Seconds(Settings.HoldTime * holdShare, token);
    }

    /// <summary>The hand lets go, rests and fades out.</summary>
    protected async Task ReleaseAndHideAsync(CancellationToken token)
    {
        _cursor.PlayReleaseAnimation();
        await Wait.Seconds(Settings.ReleaseTime, token);
        await _cursor.Hide(token);
    }

    protected Task MoveCursorAsync(Vector2 to, float seconds, CancellationToken token) =>
        MoveCursor(to, seconds).Until(token);

    protected Tween MoveCursor(Vector2 to, float seconds) => _cursor.Node.Move(to, seconds).Eased(Ease.Linear);

    /// <summary>The time the hand takes from where it is to a point, at the settings' speed.</summary>
    protected float SecondsTo(Vector2 point) => Vector2.Distance(_cursor.Node.XY, point) / Settings.MovingSpeed;

    /// <summary>Fades in a picture of where to work.</summary>
    protected void ShowHintArea(Renderer area, CancellationToken token)
    {
        area.Alpha = 0;
        area.Node.Active = true;
        area.Fade(1, _cursor.FadeTime).Eased(_cursor.ShowEase).KilledBy(token);
    }

    protected async Task HideHintAreaAsync(Renderer area, CancellationToken token)
    {
        await area.Fade(0, _cursor.FadeTime).Eased(_cursor.HideEase).Until(token);
        area.Node.Active = false;
    }

    protected static void ForceHideHintArea(Renderer area) => area.Node.IfAlive()?.Active = false;
}
