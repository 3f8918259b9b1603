using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Painting;

// What is painted on. Each layer is in the result, and has a twin on the screen; the top layer gets its twin when a
// round is laid on it.
public sealed partial class Drawing
{
    private const float FallStageSeconds = 0.25f;
    private const float TemplateDepth = 0.1f;

    // How far above its place the falling layer is after each stage, and how wide.
    private static readonly (float Height, float Width)[] Fall = [(-0.15f, 1.05f), (0.1f, 0.95f), (0, 1)];

    [Authored]
    private Node _templates = null!;

    /// <summary>The pictures under the paint, bottom first.</summary>
    public Node Canvas => _templates;

    /// <summary>The step paints what the step before made, and lays its own canvas over it, hidden, at the offset.</summary>
    private bool HasExtraInput => Data.ExtraTemplateOffset != Vector3.Zero;

    private void LayCanvas()
    {
        if (!HasExtraInput && Data.InputCanvas is { } canvas)
        {
            Input?.DestroyCurrentVessel();
            Result.AddLayer(canvas, Vector2.Zero);
        }
        else
        {
            // With extra input, what the step before made is all shown at once, and a canvas laid on it shows only
            // as the template of its round; its layer is handed on hidden.
            LayInput(templatesTop: HasExtraInput);
            if (HasExtraInput && Data.InputCanvas is { } extra)
            {
                Result.AddLayer(extra, Data.ExtraTemplateOffset.XY);
                Result.GetTopLayerObject()!.Active = false;
            }
        }
        PreserveInputLists();
    }

    /// <summary>The layers of the step before; the top one gets its template with the first round, unless asked now.</summary>
    private void LayInput(bool templatesTop)
    {
        if (Input is not { } input)
            return;

        Result.AddCurrentVessel(input.GetCurrentVessel());
        var layers = input.GetMonoLayers().Select(layer => (layer.Sprite!, layer.Node.XY)).ToList();

        // Loose pieces would lie on top of the paint in the next step, so they become a layer under it.
        if (input.GetIngredients() is [_, ..] pieces)
        {
            input.Node.Active = true;
            layers.Add((new Sprite(Snapshooter.GetSnapshotOf(pieces.Select(piece => piece.Node))), Vector2.Zero));
            input.Node.Active = false;
        }

        for (var index = 0; index < layers.Count; index++)
        {
            var (sprite, position) = layers[index];
            Result.AddLayer(sprite, position);
            if (templatesTop || index < layers.Count - 1)
                GetTemplate(sprite, position);
        }
    }

    /// <summary>Each template lies a little nearer than the one before it.</summary>
    private Node GetTemplate(Sprite? sprite, Vector2 position)
    {
        var template = new Node($"Template-{sprite?.Name}", _templates);
        template.LocalPosition = position.WithZ(-TemplateDepth * _templates.Children.Count);
        template.Add(new SpriteRenderer { Sprite = sprite });
        return template;
    }

    /// <summary>The result's top layer, as the template on which the round is painted, and where it lies.</summary>
    private (Node Top, Vector2 Offset) LayTopLayer()
    {
        if (Result.GetTopLayerObject() is not { } layer)
            return (new Node("Top", _templates), Vector2.Zero);

        var offset = layer.XY;
        return (GetTemplate(layer.Get<SpriteRenderer>()?.Sprite, offset), offset);
    }

    private async Task AnimateLayer(Node top, CancellationToken token)
    {
        Sounds.CakeFallSound.Play(this);
        top.Active = false;
        var home = top.LocalXY;
        top.LocalPosition = StaticTools.GetOffScreenPosition(top, ScreenSide.Top);
        top.Active = true;
        foreach (var (height, width) in Fall[..^1])
        {
            _ = top.ScaleX(width, FallStageSeconds).Eased(Ease.InSine);
            _ = top.MoveLocalY(home.Y + height, FallStageSeconds).Eased(Ease.InSine);
            await Wait.Seconds(FallStageSeconds, token);
        }

        // The painting begins as the canvas settles.
        _ = top.ScaleX(Fall[^1].Width, FallStageSeconds).Eased(Ease.InSine);
        _ = top.MoveLocalY(home.Y + Fall[^1].Height, FallStageSeconds).Eased(Ease.InSine);
    }

    /// <summary>The round's picture becomes a layer of the result, where it lies on the canvas.</summary>
    private void Keep(Round round)
    {
        _keptRounds++;
        PaintableShape.Sprite = null;
        Result.AddLayer(round.Finished, _resultPainting.Node.XY - _templates.XY);
    }
}
