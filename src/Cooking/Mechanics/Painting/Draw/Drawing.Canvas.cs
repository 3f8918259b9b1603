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

    [Authored]
    private SpreadCutter _cutter = null!;

    /// <summary>The pictures under the paint, bottom first.</summary>
    public Node Canvas => _templates;

    /// <summary>The outline that spreads cover, found at the first spread; null until then, or if there is none.</summary>
    private Silhouette? _spreadShape;
    private bool _isSpreadShapeFound;
    private float _spreadMargin;

    private void LayCanvas()
    {
        _templates.XY += Data.TemplateOffset;
        _spreadMargin = Data.SpreadMargin;
        if (Data is { InputCanvas: { } canvas, HasExtraInput: false })
        {
            Input?.DestroyCurrentVessel();
            Result.AddLayer(canvas, Vector2.Zero);
        }
        else
        {
            // With extra input, what the step before made is all shown at once, and a canvas laid on it shows only
            // as the template of its round; its layer is handed on hidden.
            LayInput(templatesTop: Data.HasExtraInput);
            if (Data is { InputCanvas: { } extra, HasExtraInput: true })
            {
                Result.AddLayer(extra, Data.ExtraTemplateOffset);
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

    /// <summary>
    /// The result's top layer, as the template on which the round is painted, and where it lies. The picture of the
    /// round before, now that its layer shows, leaves the easel.
    /// </summary>
    private (Node Top, Vector2 Offset) LayTopLayer()
    {
        if (Result.GetTopLayerObject() is not { } layer)
            return (new Node("Top", _templates), Vector2.Zero);

        var offset = layer.XY;
        var top = GetTemplate(layer.Get<SpriteRenderer>()?.Sprite, offset);
        (_resultPainting.Alpha, _finalPainting.Alpha) = (0, 0);
        return (top, offset);
    }

    /// <summary>
    /// What this round reveals, and where. A spread is cut to the outline of the dish, each a little further inside
    /// than the one before; where the dish leaves no room so far in, it goes as far in as there is room.
    /// </summary>
    private Round PlanRound(Ingredient ingredient, Vector2 offset)
    {
        var place = Data.DishOffset + offset;
        var (picture, finished) = (ingredient.View, ingredient.GetViewAt(Data.HasManyIngredients ? 1 : 0));
        if (!SpreadCutter.IsSpread(picture))
            return new Round(ingredient, picture, finished, place);

        if (!_isSpreadShapeFound)
            (_spreadShape, _isSpreadShapeFound) = (FindSpreadShape(place, leastFrame: picture.Size.X), true);
        var margin = _spreadMargin;
        _spreadMargin += Data.SpreadStep;
        if (_spreadShape is not { } shape)
            return new Round(ingredient, picture, finished, place);

        while (margin > DrawData.LeastMargin && !shape.PointsWithin(margin + DrawData.LeastMargin).Any())
            margin = Math.Max(margin - Data.SpreadStep, DrawData.LeastMargin);
        return CutRound(ingredient, finished, shape, margin);
    }

    private Round CutRound(Ingredient ingredient, Sprite finished, Silhouette shape, float margin)
    {
        var cut = _cutter.Cut(ingredient.View, shape, margin, Snapshooter);
        var cutFinished = finished == ingredient.View ? cut : _cutter.Cut(finished, shape, margin, Snapshooter);
        return new Round(ingredient, cut, cutFinished, shape.Frame.Center);
    }

    private Silhouette? FindSpreadShape(Vector2 place, float leastFrame)
    {
        if (Data.SpreadArea is null)
            return Silhouette.Of(
                Data.HasExtraInput ? _templates.Children.LastOrDefault() ?? _templates : _templates,
                Snapshooter,
                leastFrame
            );

        var area = GetTemplate(Data.SpreadArea, place - _templates.XY);
        var shape = Silhouette.Of(area, Snapshooter, leastFrame);
        area.DestroyNow();
        return shape;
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
        var place = round.Place - _templates.XY;
        if (!SpreadCutter.IsSpread(round.Finished))
        {
            Result.AddLayer(round.Finished, place);
            return;
        }

        // A cut spread goes with this step, but a snapshot of it lasts as long as the dish.
        var sheet = new Node("Spread");
        sheet.Add(new SpriteRenderer { Sprite = round.Finished });
        sheet.XY = place;
        Result.AddLayer(new Sprite(Snapshooter.GetSnapshotOf(sheet)) { Name = round.Finished.Name });
        sheet.DestroyNow();
    }
}
