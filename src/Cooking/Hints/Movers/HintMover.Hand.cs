namespace Tamsel.Cooking.Hints;

// The steps of a gesture. A drag is: press, move, release, leave.
public abstract partial class HintMover<TData>
{
    /// <summary>The ghost in the hand, if this demonstration has one.</summary>
    protected GhostItem? Ghost { get; private set; }

    /// <summary>The path that the settings hold for the mechanic; empty if they hold none.</summary>
    protected IReadOnlyList<Vector2> AuthoredPath => Settings.GetHintPath(Data.MechType) ?? [];

    /// <summary>A whole drag, with whatever ghost was taken before.</summary>
    protected async Task DragAsync(Vector2 from, Vector2 to, CancellationToken token, bool releases = true)
    {
        await PressAsync(from, token);
        await MoveAsync(to, token);
        await (releases ? ReleaseAsync(token) : Wait.Seconds(Settings.ReleaseTime, token));
        await LeaveAsync(token);
    }

    /// <summary>The hand fades in.</summary>
    protected Task AppearAsync(Vector2 at, CancellationToken token)
    {
        AtEnd(Cursor.ForceHide);
        Cursor.SetPosition(at);
        return Cursor.Show(token);
    }

    /// <summary>The hand fades in, presses and holds still.</summary>
    protected async Task PressAsync(Vector2 at, CancellationToken token, float holdShare = 1)
    {
        await AppearAsync(at, token);
        Cursor.PlayDragAnimation();
        await Wait.Seconds(Settings.HoldTime * holdShare, token);
    }

    /// <param name="pace">Multiplies the speed of the settings.</param>
    protected Task MoveAsync(Vector2 to, CancellationToken token, float pace = 1) =>
        Glide(to, SecondsTo(to) / pace).Until(token);

    protected Tween Glide(Vector2 to, float seconds) => Cursor.Node.Move(to, seconds).Eased(Ease.Linear);

    protected float SecondsTo(Vector2 point) => Vector2.Distance(Cursor.Node.XY, point) / Settings.MovingSpeed;

    /// <summary>The hand lets go, the ghost settles, and both rest.</summary>
    protected async Task ReleaseAsync(CancellationToken token)
    {
        Cursor.PlayReleaseAnimation();
        if (Ghost?.Node is { } ghost)
        {
            var settled = ghost.LocalScale * Settings.GhostItemReleaseScale;
            await ghost.Scale(settled, Settings.ReleaseTime / 2).Eased(Cursor.ShowEase).Until(token);
        }
        await Wait.Seconds(Settings.ReleaseTime, token);
    }

    /// <summary>The hand and the ghost fade out.</summary>
    protected Task LeaveAsync(CancellationToken token)
    {
        HideGhostItemAsync(token).Forget();
        return Cursor.Hide(token);
    }

    /// <summary>Puts a ghost of an item into the hand, for the rest of this demonstration.</summary>
    protected GhostItem ShowGhostItem(HintableItem item)
    {
        var ghost = Ghost = MakeGhost(item);
        AtEnd(() =>
        {
            ghost.Vanish();
            Ghost = null;
        });
        return ghost;
    }

    /// <summary>The place to give a ghost a skin, an animation or another grip.</summary>
    protected virtual GhostItem MakeGhost(HintableItem item) =>
        GhostItem.Of(item, Cursor.Node, Settings.GhostItemAlpha);

    protected Task HideGhostItemAsync(CancellationToken token) =>
        Ghost?.FadeOutAsync(Cursor.FadeTime, Cursor.HideEase, token) ?? Task.CompletedTask;

    /// <summary>Fades in a picture of where to work. It is inactive again when the demonstration ends.</summary>
    protected void ShowHintArea(Renderer area, CancellationToken token)
    {
        area.Node.Active = true;
        area.Fade(1, Cursor.FadeTime).From(0).Eased(Cursor.ShowEase).KilledBy(token);
        AtEnd(() => area.Node.IfAlive()?.Active = false);
    }

    protected Task HideHintAreaAsync(Renderer area, CancellationToken token) =>
        area.Fade(0, Cursor.FadeTime).Eased(Cursor.HideEase).Until(token);
}
