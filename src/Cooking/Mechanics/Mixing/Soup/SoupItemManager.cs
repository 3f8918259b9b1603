using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Lays the pieces out on the plate, knows which are still wanted, and says what a drop means.</summary>
public sealed class SoupItemManager : Component
{
    private const float TurnDegrees = 360;
    private const float RejectedSeconds = 1;
    private const float DepthStep = -100;
    private const float MillisecondsPerSecond = 1000;

    private readonly List<SoupItem> _looseItems = [];
    private readonly List<SoupItem> _potItems = [];
    private readonly List<string> _requiredIngredientNames = [];
    private readonly List<Ingredient> _queueIngredients = [];
    private readonly HashSet<SoupItem> _itemsPlayingWrongAnimation = [];

    private SoupSaucepan _vessel = null!;
    private SoupShelfRequest _shelfRequest = null!;
    private SoupSounds _sounds = null!;
    private CommonSounds _commonSounds = null!;

    [Authored]
    private SoupItem _itemTemplate = null!;

    /// <summary>The pieces' parent; they are spread to the right of it and above it.</summary>
    [Authored]
    private Node _itemsContainer = null!;

    /// <summary>Its scale sets how far the pieces are spread.</summary>
    [Authored]
    private Node _spawnArea = null!;

    /// <summary>The list of ingredients is dealt again from its head until so many pieces lie there.</summary>
    [Authored]
    private int _maxIngredientCount;

    public event Action<SoupItem>? OnCorrectItemPlaced;
    public event Action<SoupItem>? OnWrongItemAttempted;
    public event Action? OnAllItemsPlaced;

    public bool IsComplete => _queueIngredients.Count == 0;
    public int RemainingItems => _queueIngredients.Count;

    public void Initialize(
        SoupSaucepan vessel,
        SoupShelfRequest shelfRequest,
        SoupSounds sounds,
        CommonSounds commonSounds
    ) => (_vessel, _shelfRequest, _sounds, _commonSounds) = (vessel, shelfRequest, sounds, commonSounds);

    /// <summary>Answers one entry for each piece that is wanted. An ingredient of quantity 0 is a decoy.</summary>
    public List<Ingredient> SetupIngredients(List<Ingredient> ingredients)
    {
        _queueIngredients.Clear();
        _requiredIngredientNames.Clear();
        foreach (var ingredient in ingredients)
        {
            for (var unit = 0; unit < ingredient.Quantity; unit++)
            {
                _requiredIngredientNames.Add(ingredient.Name);
                _queueIngredients.Add(ingredient);
            }
        }
        return _queueIngredients;
    }

    /// <summary>Each ingredient gives as many pieces in a row as its quantity, a decoy one; the list repeats to fill up.</summary>
    public async Task<List<HintableItem>> CreateIngredientsAsync(List<Ingredient> ingredients, CancellationToken token)
    {
        if (ingredients.Count == 0)
            return [];

        _sounds.IngredientAppearSound.Play(this);
        var (count, index, dealt) = (CalculateIngredientCount(ingredients), 0, 0);
        var items = new List<HintableItem>(count);
        for (var made = 0; made < count; made++)
        {
            if (CreateSingleItem(ingredients[index], GetRandomSpawnPosition(), token)?.Get<SoupItem>() is not { } item)
                break;

            _looseItems.Add(item);
            items.Add(item);
            SetItemEligibility(item);
            if (Math.Max(ingredients[index].Quantity, 1) <= ++dealt)
                (index, dealt) = ((index + 1) % ingredients.Count, 0);
            await Wait.Seconds(SoupConstants.s_itemSpawnDelay / MillisecondsPerSecond, token);
        }
        return items;
    }

    public int CalculateIngredientCount(List<Ingredient> ingredients) =>
        Math.Max(ingredients.Sum(entry => Math.Max(entry.Quantity, 1)), _maxIngredientCount);

    /// <summary>Somewhere to the right of the container and above it, a little nearer or farther.</summary>
    public Vector3 GetRandomSpawnPosition()
    {
        var (origin, spread) = (_itemsContainer.Position, _spawnArea.LocalScale);
        return new Vector3(
            origin.X + Chance.Between(0f, spread.X * SoupConstants.s_spawnAreaXScale),
            origin.Y + Chance.Between(0f, spread.Y * SoupConstants.s_spawnAreaYScale),
            origin.Z + Chance.Between(0, _maxIngredientCount) / DepthStep
        );
    }

    public Node? CreateSingleItem(Ingredient ingredient, Vector3 position, CancellationToken token)
    {
        var item = _itemTemplate.Instantiate(_itemsContainer);
        item.Node.Position = position;
        item.Init(ingredient);
        item.Node.Rotation = Chance.Between(0f, TurnDegrees);
        item.Node.LocalScale = Vector2.Zero;
        _ = item.Node.Scale(1, SoupConstants.s_itemScaleDuration).Eased(Ease.OutBack);
        return item.Node;
    }

    public void SetItemEligibility(SoupItem item)
    {
        if (!_requiredIngredientNames.Contains(item.KeyName!))
            item.SetEligibility(false);
    }

    public ItemPlacementResult TryPlaceItem(SoupItem? item, Vector2 dropPosition)
    {
        if (item is null)
            return new(false, ItemPlacementReason.ItemNull);
        if (_potItems.Contains(item))
        {
            SoupLog.AlreadyInPot(item);
            return new(true, ItemPlacementReason.AlreadyPlaced);
        }
        if (!item.IsMovable || !_vessel.Contains(item.Node))
        {
            item.MoveBack(withWrongAnim: false);
            return new(false, ItemPlacementReason.OutsideVessel);
        }
        if (!_requiredIngredientNames.Contains(item.KeyName!))
        {
            HandleWrongItem(item);
            return new(false, ItemPlacementReason.WrongIngredient);
        }

        PlaceItemInVessel(item, dropPosition);
        return new(true, ItemPlacementReason.Placed);
    }

    /// <summary>While it wobbles, it is left out of the keep-in-bounds check.</summary>
    public void HandleWrongItem(SoupItem item)
    {
        _itemsPlayingWrongAnimation.Add(item);
        item.MoveBack(withWrongAnim: true);
        _commonSounds.AllReleaseWrongSound.Play(this);
        OnWrongItemAttempted?.Invoke(item);
        _ = new Sequence(this).Wait(RejectedSeconds).Call(() => _itemsPlayingWrongAnimation.Remove(item));
    }

    /// <summary>Once one of a kind is in, no other of its kind is pointed out again.</summary>
    public void PlaceItemInVessel(SoupItem item, Vector2 dropPosition)
    {
        item.SetOnPlate();
        SetAsNotEligibleForHint(item);
        _looseItems.Remove(item);
        _potItems.Add(item);
        item.Shape.Enabled = false;
        var target = CalculateItemPlacementPosition(item, dropPosition);
        MoveItemToPosition(item, target, () => item.Shape.Enabled = true);
        ConfigureItemInVessel(item);
        _sounds.CrossOutSound.Play(_shelfRequest);
        _shelfRequest.CrossOut(item.Ingredient);
        RemoveFromRequiredItems(item.Ingredient.Name);
        _sounds.IngredientSetSound.Play(item);
        OnCorrectItemPlaced?.Invoke(item);
        if (IsComplete)
            OnAllItemsPlaced?.Invoke();
    }

    /// <summary>A piece let go far out on the rim is drawn in; one let go nearer lands where the finger was.</summary>
    public Vector3 CalculateItemPlacementPosition(SoupItem item, Vector2 dropPosition)
    {
        var away = item.Position - _vessel.Node.XY;
        var place =
            away.Length() > SoupConstants.s_itemPlacementDistance
                ? _vessel.Node.XY + Vector2.Normalize(away) * SoupConstants.s_itemPlacementOffset
                : dropPosition;
        return place.WithZ(0);
    }

    /// <summary>On arrival it floats.</summary>
    public void MoveItemToPosition(SoupItem item, Vector3 target, Action? onComplete) =>
        item.MoveTo(
            target,
            SoupConstants.s_itemMoveDuration,
            () =>
            {
                (item.Body.Kind, item.Body.Drag, item.Body.Mass) = (
                    BodyKind.Dynamic,
                    SoupConstants.s_itemDrag,
                    SoupConstants.s_itemMass
                );
                onComplete?.Invoke();
            }
        );

    /// <summary>It hangs under the pot from now on, out of every finger's reach.</summary>
    public void ConfigureItemInVessel(SoupItem item)
    {
        item.Node.SetParent(_vessel.Node);
        item.Node.Tag = SoupItem.StaticTag;
        item.SetLayer(SoupConstants.s_ignoreRaycastLayer);
        item.View.Order = SoupConstants.s_potItemSortOrder;
        _vessel.AddItem(item);
        _vessel.RemoveFromVessel(item.Node);
    }

    public void SetAsNotEligibleForHint(SoupItem subject)
    {
        foreach (var item in _looseItems.Where(item => item.KeyName == subject.KeyName))
            item.SetEligibility(false);
    }

    public void RemoveFromRequiredItems(string name)
    {
        _requiredIngredientNames.Remove(name);
        if (_queueIngredients.Count > 0)
            _queueIngredients.RemoveAt(_queueIngredients.Count - 1);
    }

    /// <summary>Shoved pieces go home, and one that strayed far from the pot's middle is brought back.</summary>
    public void UpdateItemPositions()
    {
        for (var index = _looseItems.Count - 1; index >= 0; index--)
        {
            if (!_itemsPlayingWrongAnimation.Contains(_looseItems[index]))
                _looseItems[index].UpdateState();
        }
        for (var index = _potItems.Count - 1; index >= 0; index--)
        {
            var item = _potItems[index];
            if (Vector2.Distance(item.Position, _vessel.Node.XY) > SoupConstants.s_vesselDistanceThreshold)
                item.MoveTo(_vessel.Node.XY.WithZ(item.Node.Position.Z), SoupConstants.s_itemMoveDuration);
        }
    }

    public void Cleanup()
    {
        foreach (var child in _itemsContainer.Children.ToArray())
        {
            child.Get<SoupItem>()?.Destroy();
            child.Destroy();
        }
        _looseItems.Clear();
        _potItems.Clear();
        _queueIngredients.Clear();
        _requiredIngredientNames.Clear();
        _itemsPlayingWrongAnimation.Clear();
    }

    // Pieces on the plate shove each other, and one shoved off it would be out of every finger's reach.
    protected override void OnUpdate() => UpdateItemPositions();
}
