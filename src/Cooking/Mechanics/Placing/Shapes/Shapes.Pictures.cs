using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

// What lies under the slots, and what is handed on.
public sealed partial class Shapes
{
    private const float TemplateDepth = -0.1f;
    private const float VesselSpeed = 10;
    private const float VesselDepth = -1;
    private const float VesselSlotsX = 1.2f;

    private readonly List<Node> _resultItems = [];

    [Authored]
    private SpriteRenderer _board = null!;

    /// <summary>The parent of the pictures on which the pieces go.</summary>
    [Authored]
    private Node _templates = null!;

    private async Task AddBack()
    {
        if (Data.HasInputFromResult && Input is { } input)
        {
            input.GetResultLayers().ForEach(CreateTemplate);
            // Loose pieces of the step before, such as those an oven browned, lie over its layers.
            input.GetResultIngredients().ForEach(CreateTemplate);
            // A dish that is given a plate of its own has left the pan.
            if (Data.Bottom.Count == 0 && input.GetCurrentVessel() is { } vessel)
            {
                input.ClearCurrentVessel();
                Result.AddCurrentVessel(vessel);
                vessel.SetParent(_board.Node);
                vessel.Active = true;
                var place = _board.Node.ToLocal(new Vector3(_templates.Position.X, vessel.Position.Y, VesselDepth));
                await StaticTools.SmoothMoveToPosition(vessel, place, Ease.Linear, VesselSpeed, _tokenOnDestroy);
            }
        }
        else if (Data.InputCanvas is { } canvas)
            CreateTemplate(new ResultDataItem(PackManager.GetSprite(canvas), Vector3.Zero, 0, Vector2.One));
        _board.Sprite = Data.Board ?? _board.Sprite;
        Input?.DestroyCurrentVessel();
        Input?.Destroy();
        Result.Node.LocalPosition = _templates.Position;
    }

    private void CreateTemplate(ResultDataItem picture)
    {
        var template = new Node($"Template-{picture.Sprite?.Name}", _templates) { Layer = ICookable.SNAPSHOTS };
        template.LocalPosition = picture.Position.XY.WithZ(TemplateDepth * _templates.Children.Count);
        (template.LocalRotation, template.LocalScale) = (picture.Rotation, picture.Scale);
        template.Add(new SpriteRenderer { Sprite = picture.Sprite });
    }

    private void Finish()
    {
        if (HasEnded)
            return;

        var (templates, slots) = (_templates.Position, _slotsContainer.Position);
        _templates.Position = Vector2.Zero.WithZ(templates.Z);
        _slotsContainer.XY -= templates.XY;
        _slots.PrepareBottomsForSnapshot();
        if (Data.ResultAsTexture)
            HandOnPicture();
        else
            HandOnPieces();
        (_templates.Position, _slotsContainer.Position) = (templates, slots);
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
        else if (vessel is not null)
            _slotsContainer.LocalPosition = _slotsContainer.LocalPosition with { X = VesselSlotsX };
        Result.AddLayer(Snapshooter.GetSnapshot(Node, Vector2.Zero));
    }

    /// <summary>
    /// The pieces go on loose, for an oven to brown, with the colour decorations of the bottoms. What lies under them,
    /// the bottoms and the pictures of the step before, goes on as layers, and a top as the last piece.
    /// </summary>
    private void HandOnPieces()
    {
        foreach (var under in _slots.Bottoms.Concat(_templates.Children))
        {
            if (under.Get<SpriteRenderer>()?.Sprite is { } picture)
                Result.AddLayer(picture, under.XY);
        }
        _resultItems.ForEach(piece => piece.Get<ShapesItem>()?.BakeMirror());
        // Stacked as they are drawn here, back first, not in the order the child laid them: a cover laid early still
        // covers what goes under it.
        var backToFront = _resultItems.OrderByDescending(piece => piece.Position.Z);
        foreach (var piece in backToFront.Concat(_slots.GetBuffetSpawnerChildren()))
        {
            Result.AddIngredient(piece);
            piece.Layer = 0;
        }
        if (_slots.Top is { IsActiveInScene: true } top && top.Get<SpriteRenderer>()?.Sprite is { } cover)
            Result.AddIngredient(cover, top.XY, top.Rotation, top.LocalScale);
        if (!IsItLastInDish)
            Result.Node.Active = true;
    }
}
