using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>
/// Rolls a likeness of the first subject, a rolling pin, along the mechanic's path, turning it across each stretch. The
/// second subject's sprite shows the area to cover.
/// </summary>
/// <remarks>
/// The pin is a body sprite with a mask, a grain and a shine below it; the likeness goes without the shine, and is made
/// on the first cycle and kept in the hand for the next.
/// </remarks>
public sealed class LayerCustomHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    private const float TurnSeconds = 0.5f;
    private const float QuarterTurn = 90;
    private const int DroppedPart = 2;
    private const int SpriteOrder = 97;
    private const int MaskBackOrder = 95;
    private const int MaskFrontOrder = 99;

    /// <summary>The stretch on which the pin is pulled back instead of pushed.</summary>
    private const int WayBack = 1;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, hide: _cursor.ForceHide);
        var path = Settings.GetHintPath(_hintData.MechType);
        if (_hintData.Subjects is not [var pin, { SpriteView: { } area }, ..] || path is not [_, ..])
            return;

        try
        {
            _cursor.SetPosition(pin.Position);
            ShowGhostItem(pin);
            ShowHintArea(area, token);
            await PressAsync(token);
            for (var i = 0; i + 1 < path.Count; i++)
            {
                await RotateGhostItemAsync(i, path[i + 1], token);
                await MoveCursorAsync(path[i + 1], SecondsTo(path[i + 1]), token);
            }
            await HideGhostItemAsync(token);
            await HideHintAreaAsync(area, token);
            await _cursor.Hide(token);
        }
        catch (Exception)
        {
            MoverLog.AreaHintCancelled();
            _cursor.ForceHide();
            ForceHideHintArea(area);
            ForceHideGhostItem();
            throw;
        }
    }

    public override void ShowGhostItem(HintableItem item)
    {
        var ghost = _ghostItem!;
        if (ghost.Children.Count == 0)
        {
            ghost = ReplaceGhostItem();
            GhostItem.CopyWhole(item.Node, ghost, 1);
            if (ghost.Children is [{ Children.Count: > DroppedPart } body, ..])
                body.Children[DroppedPart].DestroyNow();
        }

        if (ghost.Children is [var first, ..] && first.Get<SpriteRenderer>() is { } bodySprite)
        {
            var look = bodySprite.Color.WithAlpha(Settings.GhostItemAlpha);
            var detail = DetailOf(first);
            foreach (var sprite in new[] { bodySprite, detail }.OfType<SpriteRenderer>())
                (sprite.Order, sprite.Color) = (SpriteOrder, look);
            if (first.Children is [var window, ..] && window.Get<SpriteMask>() is { } mask)
                (mask.BackOrder, mask.FrontOrder) = (MaskBackOrder, MaskFrontOrder);
        }

        ghost.LocalPosition = Vector3.Zero;
        ghost.Rotation = item.Node.Rotation;
        ghost.Active = true;
    }

    /// <summary>The body fades beside the grain, and the pin is put away once the grain has gone.</summary>
    public override async Task HideGhostItemAsync(CancellationToken token)
    {
        if (_ghostItem is not { Children: [var body, ..] } ghost || body.Get<SpriteRenderer>() is not { } bodySprite)
        {
            await base.HideGhostItemAsync(token);
            return;
        }

        var bodyFade = bodySprite.Fade(0, _cursor.FadeTime).Eased(_cursor.HideEase).KilledBy(token);
        var detailFade = DetailOf(body)?.Fade(0, _cursor.FadeTime).Eased(_cursor.HideEase);
        await (detailFade ?? bodyFade).Until(token);
        ghost.Active = false;
    }

    /// <summary>Turns the pin across the stretch to the point: pushed, or on the way back pulled.</summary>
    public Task RotateGhostItemAsync(int index, Vector2 point, CancellationToken token)
    {
        var ghost = _ghostItem!;
        var angle = (point - ghost.XY).Angle + (index == WayBack ? QuarterTurn : -QuarterTurn);
        return ghost.Rotate(angle, TurnSeconds).Eased(Ease.InOutSine).Until(token);
    }

    /// <summary>The grain, the second part under the body.</summary>
    private static SpriteRenderer? DetailOf(Node body) =>
        body.Children.Count > 1 ? body.Children[1].Get<SpriteRenderer>() : null;
}
