using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

// The dish, and what it stands on.
public sealed partial class Salt
{
    private const float PlateTurn = 90;
    private const float s_potRadius = 3.6f;

    private static readonly Vector3 UsualPlaceOnVessel = new(0, 3.23f, -2);

    private readonly List<SaltColoredItem> _coloredItems = [];

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private SpriteRenderer _plate = null!;

    [Authored]
    private SpriteRenderer _frontPlate = null!;

    /// <summary>Under the dish's node; holds copies of the loose pieces of the step before.</summary>
    [Authored]
    private Node _pieces = null!;

    [Authored]
    private SaltGrains _grains = null!;

    [Authored]
    private Node _coloredItemsContainer = null!;

    [Authored]
    private ParticleEmitter _stars = null!;

    /// <summary>The dish seen from above.</summary>
    [Authored]
    private SaltDish _dish = null!;

    /// <summary>The dish seen from the front, which may stand on the vessel of the step before.</summary>
    [Authored]
    private SaltDish _frontDish = null!;

    private Node? _saltDishObject;

    /// <summary>The dish of the step's view, where the shaker salts and the hint points.</summary>
    public SaltDish Dish => IsFront ? _frontDish : _dish;

    private SpriteRenderer DishView => Dish.SpriteView!;
    private bool IsFront => Data.ViewType == MechanicViewType.Front;

    /// <summary>Which plate and dish are seen, and a front dish on the vessel that the step before left.</summary>
    private void SetUpView()
    {
        (_plate.Node.Active, _frontPlate.Node.Active) = (!IsFront, IsFront);
        (_dish.Node.Active, _frontDish.Node.Active) = (!IsFront, IsFront);
        _pieces.SetParent(Dish.Node, keepWorld: false);
        _grains.Node.SetParent(Dish.Node, keepWorld: false);
        if (!IsFront || Input?.GetCurrentVessel() is not { } vessel)
            return;

        _frontPlate.Enabled = false;
        Dish.Node.SetParent(vessel);
        DishView.Order = 0;
        Dish.Node.LocalPosition = Data.HasCustomInputPos
            ? new(Data.InputPosition.XY, Dish.Node.LocalPosition.Z)
            : UsualPlaceOnVessel;
    }

    private void LayTable()
    {
        if (Data.Board is not null)
            _board.Sprite = Data.Board;
        LayPlates();
        if (IsFront && Data.HasCustomInputPos)
            _frontPlate.Node.LocalXY = Data.InputPosition.XY;
        if (IsFront && Data.HasCustomDishPos)
            Dish.Node.LocalXY = Data.DishPosition.XY;
        if (Data.SaltMechanicData is null)
            ShowDish();
    }

    private void LayPlates()
    {
        if (Data.Plate is null)
            return;

        (_outputPlate, _plate.Sprite) = (_plate.Sprite, Data.Plate);
        if (!Data.SkipPlateRotation)
            _plate.Node.Rotation += PlateTurn;
        _progressParticles?.SetRadius(s_potRadius);
        if (IsFront && Data.ApplyPlateToFrontPlate || Data.SaltMechanicData is not null)
            _frontPlate.Sprite = Data.Plate;
    }

    private void ShowDish()
    {
        if (Data.InputCanvas is not null)
            Result.Clear();
        DishView.Sprite = Data.InputCanvas ?? FlattenInput() ?? DishView.Sprite;
        foreach (var piece in Result.GetIngredients())
            piece.Instantiate(_pieces).Order = DishView.Order + 1;
        _grains.Survey(DepthMap.Of(Dish.Node, Snapshooter), Data.GrainMargin, Data.GrainArea, Data.GrainGaps);
    }

    /// <summary>All layers as one picture, with the loose pieces too if no later step can want them.</summary>
    private Sprite? FlattenInput()
    {
        var takesPieces = IsItLastInDish || Data.HasTransformStage;
        var parts = Result.GetMonoLayers().Concat(takesPieces ? Result.GetIngredients() : []).ToList();
        if (parts is [])
            return null;

        Result.Node.Active = true;
        var picture = Snapshooter.GetSnapshotOf(parts.Select(part => part.Node));
        Result.Node.Active = false;
        if (takesPieces)
            Result.ClearIngredients();
        return new Sprite(picture);
    }

    /// <summary>The vessel outlives this step, or shrinks away in it; the dish must do neither.</summary>
    private void TakeDishOffVessel() => Dish.Node.SetParent(Node);

    private void CreateColoredItems(List<Ingredient> ingredients)
    {
        if (Data.SaltMechanicData is not { } dumplings)
            return;

        _coloredItems.Clear();
        if (dumplings.ColoredItemPrefab is not { } template)
        {
            SaltLog.NoDumplingTemplate();
            return;
        }
        if (Result.DumplingInfoList is not { Count: > 0 } infos)
        {
            SaltLog.NoDumplings();
            return;
        }

        for (var i = 0; i < Math.Min(ingredients.Count, infos.Count); i++)
            CreateColoredItem(i, ingredients[i], infos[i], dumplings, template);
        SaltLog.DumplingsCreated(_coloredItems.Count);
    }

    private void CreateColoredItem(
        int index,
        Ingredient ingredient,
        DumplingInfo info,
        SaltMechanicData dumplings,
        SaltColoredItem template
    )
    {
        // A colour without a mapping is told of once.
        var initial = dumplings.GetInitialSprite(info.ColorTypeId);
        var salted = initial is null ? null : dumplings.GetSaltedSprite(info.ColorTypeId);
        if (initial is null || salted is null)
        {
            SaltLog.NoDumplingSprites(info.ColorTypeId);
            return;
        }

        var item = template.Instantiate(_coloredItemsContainer ?? Node);
        (item.Node.LocalPosition, item.Node.LocalScale) = (ingredient.InitialPosition, new(ingredient.Scale));
        item.Node.Name = $"SaltColoredItem_{index}_{info.ColorTypeId}";
        item.Init(info, initial, salted);
        _coloredItems.Add(item);
        SaltLog.DumplingCreated(index, item.Node.LocalPosition, info.ColorTypeId);
    }

    private async Task SetAllColoredItemsSaltedAsync()
    {
        var live = _coloredItems.Where(item => item.IsAlive());
        await Task.WhenAll(live.Select(item => item.SetSaltedStateAsync(Token)));
        SaltLog.DumplingsSalted();
    }
}
