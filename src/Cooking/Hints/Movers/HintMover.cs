using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

/// <summary>
/// The base of all movers. It keeps the hand it was given and one ghost item, a translucent likeness of what the hand
/// carries, as a child of the hand; and it plays the standard drag: press, hold, move, release, rest, leave.
/// </summary>
public abstract partial class HintMover<T>(T hintData, bool isDismissible = true) : IHintMover
    where T : BaseHintData
{
    protected const int GhostOrder = 99;
    private const string GhostName = "GhostItem";
    private const string IdleAnimation = "idle";

    protected readonly T _hintData = hintData;
    protected HintCursorViewBase _cursor = null!;
    protected Node? _ghostItem;

    public virtual bool IsDismissible { get; } = isDismissible;

    protected HintSettings Settings => _hintData.Settings;

    public virtual void InjectHintSettings(HintSettings settings, MechanicType mechType) =>
        _hintData.InjectHintSettings(settings, mechType);

    /// <summary>Keeps the hand, and makes the ghost if there is none. Every mover that uses either begins here.</summary>
    public virtual Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        _cursor = cursor;
        if (!_ghostItem.IsAlive())
            _ghostItem = NewGhostItem();
        return Task.CompletedTask;
    }

    /// <summary>Dresses the ghost as the item, in its sprite or its rig, but not in its tint or skin, and shows it.</summary>
    public virtual void ShowGhostItem(HintableItem item)
    {
        var (sprite, rig) = (item.SpriteView, item.RigView);
        var ghost = _ghostItem!;
        if (
            (sprite is not null && ghost.Get<Rig>() is not null)
            || (rig is not null && ghost.Get<SpriteRenderer>() is not null)
            || ghost.Get<SortingGroup>() is not null
        )
            ghost = ReplaceGhostItem();

        if (sprite is not null)
            CopySprite(sprite, ghost);
        if (rig is not null)
        {
            var copy = ghost.GetOrAdd<Rig>();
            (copy.Data, copy.Skin, copy.Masking) = (rig.Data, null, default);
            copy.Order = GhostOrder;
            copy.Loop(IdleAnimation, mix: 0);
            copy.Alpha = Settings.GhostItemAlpha;
        }
        if (sprite is null && rig is null)
            GhostItem.CopyWhole(item.Node, ghost = ReplaceGhostItem(), Settings.GhostItemAlpha);

        Place(ghost, item);
    }

    /// <summary>Fades the ghost out and puts it away. Stopped, it stays as it was; the stop hides it.</summary>
    public virtual async Task HideGhostItemAsync(CancellationToken token)
    {
        if (_ghostItem is not { } ghost)
            return;

        var faded = ghost.Get<SpriteRenderer>() ?? (Renderer?)ghost.Get<Rig>();
        var fades = faded is null ? GhostItem.Renderers(ghost) : [faded];
        await Task.WhenAll(fades.Select(view => view.Fade(0, _cursor.FadeTime).Eased(_cursor.HideEase).Until(token)));
        ghost.Active = false;
    }

    /// <summary>The ghost settles as the hand lets go.</summary>
    protected Task ReleaseGhostItemAsync(CancellationToken token) =>
        _ghostItem!
            .Scale(Settings.GhostItemReleaseScale, Settings.ReleaseTime * 0.5f)
            .Eased(_cursor.ShowEase)
            .Until(token);

    protected void ForceHideGhostItem() => _ghostItem.IfAlive()?.Active = false;

    /// <summary>Where the target is, at the hand's own depth.</summary>
    protected Vector3 GetTargetPosition(HintableItem target) => new(target.Position, _cursor.Node.Position.Z);

    /// <summary>A bare ghost in place of the one there was.</summary>
    protected Node ReplaceGhostItem()
    {
        _ghostItem.IfAlive()?.DestroyNow();
        return _ghostItem = NewGhostItem();
    }

    protected void CopySprite(SpriteRenderer sprite, Node ghost)
    {
        var copy = ghost.GetOrAdd<SpriteRenderer>();
        (copy.Sprite, copy.Size, copy.Fill, copy.FlipX, copy.FlipY) = (
            sprite.Sprite,
            sprite.Size,
            sprite.Fill,
            sprite.FlipX,
            sprite.FlipY
        );
        (copy.Order, copy.Masking) = (GhostOrder, default);
        copy.Alpha = Settings.GhostItemAlpha;
    }

    /// <summary>The ghost takes the item's size and turn, and shows.</summary>
    protected static void Place(Node ghost, HintableItem item)
    {
        (ghost.WorldScale, ghost.Rotation) = (item.Node.WorldScale, item.Node.Rotation);
        ghost.Active = true;
    }

    /// <summary>A bare, hidden ghost under the hand, on the layer that the hints' touch probe passes over.</summary>
    protected Node NewGhostItem() =>
        new(GhostName, _cursor.Node)
        {
            LocalPosition = Vector3.Zero,
            Active = false,
            Layer = (int)LogicLayer.HintIgnore,
        };
}
