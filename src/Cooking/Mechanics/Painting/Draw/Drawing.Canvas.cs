using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Painting;

// What is painted on. Each layer is in the result, and has a twin on the screen.
public sealed partial class Drawing
{
    // Long enough for the cover over the first round to lift.
    private const float SecondsBeforeFall = 0.7f;
    private const float FallStageSeconds = 0.25f;
    private const float TemplateDepth = 0.1f;

    // How far above its place the falling layer is after each stage, and how wide.
    private static readonly (float Height, float Width)[] Fall = [(-0.15f, 1.05f), (0.1f, 0.95f), (0, 1)];

    [Authored]
    private Node _templates = null!;

    [Authored]
    private SpreadCutter _cutter = null!;

    private void LayCanvas()
    {
        _templates.XY += Data.TemplateOffset;
        if (Data.InputCanvas is null || Data.HasExtraInput)
            LayInput();
        else
            Input?.DestroyCurrentVessel();

        if (Data.InputCanvas is { } canvas)
            AddLayer(canvas, Data.ExtraTemplateOffset);

        // Laid on what the step before made, the canvas shows only as its template; its layer is handed on hidden.
        if (Data.InputCanvas is not null && Data.HasExtraInput)
            Result.GetTopLayerObject()!.Active = false;
        PreserveInputLists();
    }

    private void LayInput()
    {
        if (Input is not { } input)
            return;

        Result.AddCurrentVessel(input.GetCurrentVessel());
        foreach (var layer in input.GetMonoLayers())
            AddLayer(layer.Sprite!, layer.Node.XY);
        if (input.GetIngredients() is not [_, ..] pieces)
            return;

        // Loose pieces would lie on top of the paint in the next step, so they become a layer under it.
        input.Node.Active = true;
        AddLayer(new Sprite(Snapshooter.GetSnapshotOf(pieces.Select(piece => piece.Node))), Vector2.Zero);
        input.Node.Active = false;
    }

    private void AddLayer(Sprite sprite, Vector2 position)
    {
        Result.AddLayer(sprite, position);
        GetTemplate(sprite, position);
    }

    /// <summary>Each template lies a little nearer than the one before it.</summary>
    private Node GetTemplate(Sprite sprite, Vector2 position)
    {
        var template = new Node($"Template-{sprite.Name}", _templates);
        template.LocalPosition = position.WithZ(-TemplateDepth * _templates.Children.Count);
        template.Add(new SpriteRenderer { Sprite = sprite });
        return template;
    }

    /// <summary>Cuts every spread now, under the cover. One that has no room on the dish gets no round.</summary>
    private void PlanRounds(List<Ingredient> ingredients)
    {
        var place = Data.DishOffset + (_templates.Children.LastOrDefault()?.LocalXY ?? Vector2.Zero);
        var margin = Data.SpreadMargin;
        Silhouette? shape = null;
        foreach (var ingredient in ingredients)
        {
            var (picture, finished) = (ingredient.View, ingredient.GetViewAt(Data.HasManyIngredients ? 1 : 0));
            if (!SpreadCutter.IsSpread(picture))
            {
                _rounds.Add(new Round(ingredient, picture, finished, place));
                continue;
            }

            shape ??= FindSpreadShape(place, leastFrame: picture.Size.X);
            if (shape is not null && shape.PointsWithin(margin + DrawData.LeastMargin).Any())
                _rounds.Add(CutRound(ingredient, finished, shape, margin));
            margin += Data.SpreadStep;
        }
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

    private async Task AnimateLayer(Node topObject, CancellationToken token)
    {
        var top = topObject;
        var home = top.LocalXY;
        top.LocalPosition = StaticTools.GetOffScreenPosition(top, ScreenSide.Top);
        if (_currentIteration == 0)
            await Wait.Seconds(SecondsBeforeFall, token);
        Sounds.CakeFallSound.Play(this);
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

    /// <summary>Moves a round's picture from the easel onto the canvas.</summary>
    private void Keep(Round round)
    {
        _keptRounds++;
        (PaintableShape.Sprite, _resultPainting.Alpha, _finalPainting.Alpha) = (null, 0, 0);
        var place = round.Place - _templates.XY;
        var template = GetTemplate(round.Finished, place);

        // A cut spread goes with this step, but a snapshot of it lasts as long as the dish.
        if (SpreadCutter.IsSpread(round.Finished))
        {
            template.XY = place;
            Result.AddLayer(new Sprite(Snapshooter.GetSnapshotOf(template)) { Name = round.Finished.Name });
            template.LocalXY = place;
        }
        else
            Result.AddLayer(round.Finished, place);
    }
}
