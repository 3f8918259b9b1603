namespace Tamsel.Toolkit.NativeStore;

/// <summary>Keeps the places of all active rectangles of the interface across a turn of the screen.</summary>
public sealed class RectsPositionSaver
{
    private const int SettlingFrames = 2;

    private List<RectProperty> _saved = [];

    public Task SaveProperties(CancellationToken token = default)
    {
        _saved = App
            .Current.Scenes.FindAll<UiRect>()
            .ConvertAll(rect => new RectProperty(
                rect,
                rect.Pivot,
                rect.AnchorMin,
                rect.AnchorMax,
                rect.OwnSize,
                rect.AnchoredPosition
            ));
        return Wait.Frames(SettlingFrames, token);
    }

    public async Task RevertRects(CancellationToken token = default)
    {
        if (_saved.Count == 0)
            return;

        await Wait.Frames(SettlingFrames, token);
        foreach (var (rect, pivot, anchorMin, anchorMax, size, position) in _saved.Where(saved => saved.Rect.IsAlive()))
        {
            (rect.Pivot, rect.AnchorMin, rect.AnchorMax) = (pivot, anchorMin, anchorMax);
            (rect.OwnSize, rect.AnchoredPosition) = (size, position);
        }
    }

    private sealed record RectProperty(
        UiRect Rect,
        Vector2 Pivot,
        Vector2 AnchorMin,
        Vector2 AnchorMax,
        Vector2 Size,
        Vector2 Position
    );
}
