namespace Tamsel.Cooking.Hints;

/// <summary>
/// Rolls a ghost of the first subject, a rolling pin, along the mechanic's path, turning it across each stretch. The
/// second subject's sprite shows the area to cover.
/// </summary>
public sealed class LayerCustomHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    private const float TurnSeconds = 0.5f;
    private const float QuarterTurn = 90;

    /// <summary>The stretch on which the pin is pulled back instead of pushed.</summary>
    private const int WayBack = 1;

    protected override GhostItem MakeGhost(HintableItem item) =>
        GhostItem.OfWhole(item, Cursor.Node, Settings.GhostItemAlpha);

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (Data.Subjects is not [var pin, { SpriteView: { } area }, ..] || AuthoredPath is not [_, ..] path)
            return;

        var ghost = ShowGhostItem(pin).Node;
        ShowHintArea(area, token);
        await PressAsync(pin.Position, token);
        foreach (var (stretch, point) in path.Skip(1).Index())
        {
            var across = (point - ghost.XY).Angle + (stretch == WayBack ? QuarterTurn : -QuarterTurn);
            await ghost.Rotate(across, TurnSeconds).Eased(Ease.InOutSine).Until(token);
            await MoveAsync(point, token);
        }
        await HideGhostItemAsync(token);
        await HideHintAreaAsync(area, token);
        await Cursor.Hide(token);
    }
}
