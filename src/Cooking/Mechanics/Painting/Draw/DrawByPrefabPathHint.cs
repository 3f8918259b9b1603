using Tamsel.Engine.Painting;

namespace Tamsel.Cooking.Hints;

/// <summary>Follows the mechanic's path and paints a faint preview of the result along it, which then fades.</summary>
public sealed class DrawByPrefabPathHint(DrawHintData hintData) : HintMover<DrawHintData>(hintData)
{
    private const string PreviewColor = "#FFFFFF80";
    private const float PreviewFadeSeconds = 0.5f;

    // Picked, and its coat made, with the hint, while the step is still covered, and not when the hint first plays.
    private readonly Paintable? _hintPaintableShape = Prepared(
        hintData.GetRandomSubject()?.Node.Get<Paintable>(),
        hintData
    );

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, hide: ForceHide);
        var path = Settings.GetHintPath(_hintData.MechType);
        if (!_hintPaintableShape.IsAlive() || _hintData.ResultTexture is not { } texture || path is not [var first, ..])
            return;

        await GuardedAsync(
            async () =>
            {
                _hintData.Brush.Node.Active = true;
                await ResetHintPaintableAsync(texture, token);
                _cursor.SetPosition(first);
                await PressAsync(token);
                for (var i = 1; i < path.Count; i++)
                {
                    var seconds =
                        Vector2.Distance(path[i - 1], path[i]) / Settings.MovingSpeed / MoveByPrefabPathHint.Pace;
                    await MoveCursor(path[i], seconds).OnUpdate(() => Trace(_hintData.Brush)).Until(token);
                }
                HidePaintableAsync(token).Forget();
                await _cursor.Hide(token);
            },
            ForceHide,
            token
        );
    }

    /// <summary>A clean coat over the result's picture, faint, at a hundred texels a unit.</summary>
    public async Task ResetHintPaintableAsync(Sprite texture, CancellationToken token)
    {
        var shape = _hintPaintableShape!;
        shape.Node.Active = true;
        shape.Sprite = texture;
        shape.Clear();
        shape.Color = Color.Parse(PreviewColor);
        _hintData.Brush.Target = shape;
        await Wait.Until(() => shape.Sprite is not null, token);
    }

    /// <summary>One touch of the brush where the hand is.</summary>
    public void Trace(Brush brush) => brush.StrokeTo(_cursor.Node.XY);

    public async Task HidePaintableAsync(CancellationToken token)
    {
        var shape = _hintPaintableShape!;
        await shape.Fade(0, PreviewFadeSeconds).Eased(Ease.Linear).Until(token);
        shape.Node.Active = _hintData.Brush.Node.Active = false;
    }

    /// <summary>The hand, the preview and the brush go at once.</summary>
    public void ForceHide()
    {
        _cursor.ForceHide();
        _hintPaintableShape.IfAlive()?.Node.Active = false;
        _hintData.Brush.Node.IfAlive()?.Active = false;
    }

    private static Paintable? Prepared(Paintable? preview, DrawHintData data)
    {
        if (preview is null || data.ResultTexture is not { } texture)
            return preview;

        preview.Sprite = texture;
        preview.MakeCoat();
        return preview;
    }
}
