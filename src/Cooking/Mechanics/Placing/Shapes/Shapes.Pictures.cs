using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

// What lies under the slots, and what is handed on.
public sealed partial class Shapes
{
    private const float TemplateDepth = -0.01f;
    private const float VesselSpeed = 10;

    [Authored]
    private SpriteRenderer _board = null!;

    /// <summary>The parent of the pictures on which the pieces go.</summary>
    [Authored]
    private Node _templates = null!;

    private void AddBack()
    {
        _board.Sprite = Data.Board ?? _board.Sprite;
        _board.Node.Position += Data.BoardOffset;
        _templates.Position += Data.TemplateOffset;
        if (Data.HasInputFromResult && Input is { } input)
            TakeOver(input);
        else if (Data.InputCanvas is { } canvas)
            CreateTemplate(new ResultDataItem(canvas, Vector3.Zero, 0, Vector2.One));
        Input?.DestroyCurrentVessel();
        Input?.Destroy();
    }

    private void TakeOver(ResultContainer input)
    {
        input.GetResultLayers().ForEach(CreateTemplate);
        input.GetResultIngredients().ForEach(CreateTemplate);

        // A dish that is given a plate of its own has left the pan.
        if (Data.Bottom is not null || input.GetCurrentVessel() is not { } vessel)
            return;

        input.ClearCurrentVessel();
        Result.AddCurrentVessel(vessel);
        vessel.SetParent(Node);
        vessel.Active = true;
        var place = vessel.LocalPosition with { X = _templates.XY.X };
        StaticTools.SmoothMoveToPosition(vessel, place, Ease.Linear, VesselSpeed, Token).Forget();
    }

    private void CreateTemplate(ResultDataItem picture)
    {
        var template = new Node($"Template-{picture.Sprite?.Name}", _templates);
        template.LocalPosition = picture.Position.XY.WithZ(_templates.Children.Count * TemplateDepth);
        (template.LocalRotation, template.LocalScale) = (picture.Rotation, picture.Scale);
        template.Add(new SpriteRenderer { Sprite = picture.Sprite });
    }

    private void Finish()
    {
        if (HasEnded)
            return;

        IsReady = false;
        _slots.PrepareForResult();
        var homes = (_templates.Position, _slotsContainer.Position);
        _slotsContainer.XY -= _templates.XY;
        _templates.XY = Vector2.Zero;
        if (Data.ResultAsTexture)
            HandOnPicture();
        else
            HandOnPieces();
        (_templates.Position, _slotsContainer.Position) = homes;
        InvokeEnding();
    }

    private void HandOnPicture()
    {
        var vessel = Result.GetCurrentVessel();
        if (vessel is null && Data.HasResultTextureCustomPosition)
        {
            if (Data.HasCustomSlotPosition)
                _slotsContainer.LocalPosition = Data.CustomSlotPosition;
            _templates.LocalPosition = Data.ResultTextureCustomPosition;
        }
        SnapshotIntoResult(_templates, _slotsContainer, IsItLastInDish ? vessel : null);
    }

    /// <summary>What lies plainly under all pieces stays a layer; the rest are loose ingredients, from back to front.</summary>
    private void HandOnPieces()
    {
        var pictures = _templates
            .GetAllInChildren<SpriteRenderer>()
            .Concat(_slotsContainer.GetAllInChildren<SpriteRenderer>())
            .Where(picture => picture is { Enabled: true, Sprite: not null })
            .OrderBy(picture => (picture.Order, -picture.Node.Position.Z))
            .ToList();
        var layers = pictures.TakeWhile(picture => IsPlain(picture.Node)).ToList();
        layers.ForEach(layer => Result.AddLayer(layer.Sprite!, layer.Node.XY));
        foreach (var piece in pictures.Skip(layers.Count))
            Result.AddIngredient(piece.Sprite, piece.Node.XY, piece.Node.Rotation, piece.Node.WorldScale);

        static bool IsPlain(Node node) =>
            node.Get<ShapesItem>() is null && node.Rotation == 0 && node.WorldScale == Vector2.One;
    }
}
