using Tamsel.Engine.Painting;

namespace Tamsel.Cooking.Hints;

/// <summary>Follows the mechanic's path and paints a faint preview of the result along it, which then fades.</summary>
public sealed class DrawByPrefabPathHint(DrawHintData hintData) : HintMover<DrawHintData>(hintData)
{
    private const float PreviewAlpha = 0.5f;
    private const float PreviewFadeSeconds = 0.5f;

    // Made with the hint, while the step is still covered, and not in the frame in which the hint first plays.
    private readonly Paintable? _preview = Prepared(hintData.GetRandomSubject()?.Node.Get<Paintable>(), hintData);

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (!_preview.IsAlive() || Data.ResultSprite is null || (Data.Path ?? AuthoredPath) is not [var first, ..] path)
            return;

        Prepare(_preview);
        await PressAsync(first, token);
        Trace();
        foreach (var point in path.Skip(1))
            await Glide(point, SecondsTo(point) / MoveByPrefabPathHint.Pace).OnUpdate(Trace).Until(token);
        await Task.WhenAll(_preview.Fade(0, PreviewFadeSeconds).Eased(Ease.Linear).Until(token), LeaveAsync(token));
    }

    private static Paintable? Prepared(Paintable? preview, DrawHintData data)
    {
        if (preview is null || data.ResultSprite is not { } sprite)
            return preview;

        preview.Sprite = sprite;
        preview.MakeCoat();
        return preview;
    }

    private void Prepare(Paintable preview)
    {
        preview.Sprite = Data.ResultSprite;
        preview.Clear();
        preview.Color = Color.White.WithAlpha(PreviewAlpha);
        Data.Brush.Target = preview;
        preview.Node.Active = Data.Brush.Node.Active = true;
        AtEnd(() => preview.Node.Active = Data.Brush.Node.Active = false);
    }

    private void Trace() => Data.Brush.StrokeTo(Cursor.Node.XY);
}
