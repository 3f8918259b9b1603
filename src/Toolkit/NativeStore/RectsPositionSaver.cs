namespace Tamsel.Toolkit.NativeStore;

/// <summary>Keeps the places of all active rectangles of the interface across a turn of the screen.</summary>
public sealed class RectsPositionSaver
{
    private const int SettlingFrames = 2;

    private List<RectProperty> _canvasProperties = [];

    public Task SaveProperties(CancellationToken token = default)
    {
        _canvasProperties = App
            .Current.Scenes.FindAll<UiRect>()
            .FindAll(rect => rect.Node.IsActiveInScene)
            .ConvertAll(rect => new RectProperty(
                rect,
                rect.Pivot,
                rect.AnchoredPosition,
                rect.AnchorMax,
                rect.AnchorMin,
                rect.Margins,
                rect.OwnSize
            ));
        return Wait.Frames(SettlingFrames, token);
    }

    /// <summary>Each value goes back in the order in which it was read, so the size and place come last.</summary>
    public async Task RevertRects(CancellationToken token = default)
    {
        if (_canvasProperties.Count == 0)
            return;

        await Wait.Frames(SettlingFrames, token);
        foreach (var saved in _canvasProperties.Where(saved => saved.Rect.IsAlive()))
        {
            var rect = saved.Rect;
            (rect.Pivot, rect.AnchoredPosition) = (saved.Pivot, saved.AnchoredPosition);
            (rect.AnchorMax, rect.AnchorMin) = (saved.AnchorMax, saved.AnchorMin);
            rect.Margins = saved.Offsets;
            (rect.OwnSize, rect.AnchoredPosition) = (saved.SizeDelta, saved.AnchoredPosition);
        }
    }

    /// <param name="Offsets">How far each side lies inside its anchor.</param>
    /// <param name="SizeDelta">The size beyond the span of the anchors.</param>
    private sealed record RectProperty(
        UiRect Rect,
        Vector2 Pivot,
        Vector2 AnchoredPosition,
        Vector2 AnchorMax,
        Vector2 AnchorMin,
        Edges Offsets,
        Vector2 SizeDelta
    );
}
