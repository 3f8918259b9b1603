using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The tray: it lays the pieces out, keeps them on it, and knows which are still wanted.</summary>
public sealed class SoupItemManager : Component
{
    private const float SpawnPause = 0.02f;
    private const float FingerReach = 1.4f;
    private const int MostInTwoColumns = 6;

    private const float RejectedSeconds = 1;

    private readonly List<SoupItem> _looseItems = [];
    private readonly List<SoupItem> _potItems = [];
    private readonly List<string?> _requiredIngredientNames = [];
    private readonly List<Ingredient> _queueIngredients = [];
    private readonly HashSet<SoupItem> _itemsPlayingWrongAnimation = [];

    private SoupSaucepan _vessel = null!;
    private SoupShelfRequest _shelfRequest = null!;
    private SoupSounds _sounds = null!;
    private CommonSounds _commonSounds = null!;

    [Authored]
    private SoupItem _itemTemplate = null!;

    /// <summary>The size of what the pieces lie on.</summary>
    [Authored]
    private Vector2 _spawnArea;

    /// <summary>The list of ingredients is dealt again from its head until so many pieces lie there.</summary>
    [Authored]
    private int _leastItemCount;

    public event Action<SoupItem>? OnCorrectItemPlaced;
    public event Action<SoupItem>? OnWrongItemAttempted;
    public event Action? OnAllItemsPlaced;

    public IReadOnlyList<SoupItem> LooseItems => _looseItems;
    public bool IsComplete => _queueIngredients.Count == 0;
    public int RemainingItems => _queueIngredients.Count;

    public void Initialize(
        SoupSaucepan vessel,
        SoupShelfRequest shelfRequest,
        SoupSounds sounds,
        CommonSounds common
    ) => (_vessel, _shelfRequest, _sounds, _commonSounds) = (vessel, shelfRequest, sounds, common);

    /// <summary>Answers one entry for each piece that is wanted.</summary>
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
        return [.. _queueIngredients];
    }

    public async Task<List<HintableItem>> CreateIngredientsAsync(List<Ingredient> ingredients, CancellationToken token)
    {
        if (ingredients.Count == 0)
            return [];

        _sounds.IngredientAppearSound.Play(this);
        var dealt = ingredients.SelectMany(entry => Enumerable.Repeat(entry, Math.Max(entry.Quantity, 1))).ToList();
        for (var again = 0; dealt.Count < _leastItemCount; again++)
            dealt.Add(dealt[again]);
        Collections.Shuffle(dealt);

        var columns = dealt.Count <= MostInTwoColumns ? 2 : 3;
        var pitch = _spawnArea / new Vector2(columns, 3);
        foreach (var (index, ingredient) in dealt.Index())
        {
            var item = _itemTemplate.Instantiate(Node);
            item.Node.LocalXY = Rows.Place(index, dealt.Count, columns, pitch);
            item.Init(ingredient);
            item.SetEligibility(IsWanted(item));
            _looseItems.Add(item);
            await Wait.Seconds(SpawnPause, token);
        }
        return [.. _looseItems];
    }

    public SoupItem? ItemAt(Vector2 point) =>
        _looseItems
            .Where(item => Vector2.Distance(item.Position, point) <= FingerReach)
            .MinBy(item => Vector2.Distance(item.Position, point));

    public bool IsWanted(SoupItem item) => _requiredIngredientNames.Contains(item.KeyName);

    public bool IsOnTray(SoupItem item) => Rect.Around(Node.XY, _spawnArea).Contains(item.Position);

    public ItemPlacementResult TryPlaceItem(SoupItem? item, Vector2 dropPosition)
    {
        if (item is null)
            return new(false, ItemPlacementReason.ItemNull);
        if (_potItems.Contains(item))
        {
            SoupLog.AlreadyInPot(item);
            return new(true, ItemPlacementReason.AlreadyPlaced);
        }
        if (!item.IsMovable || !_vessel.Contains(item))
        {
            item.MoveBack(withWrongAnim: false);
            return new(false, ItemPlacementReason.OutsideVessel);
        }
        if (!IsWanted(item))
        {
            HandleWrongItem(item);
            return new(false, ItemPlacementReason.WrongIngredient);
        }

        PlaceItemInVessel(item, dropPosition);
        return new(true, ItemPlacementReason.Placed);
    }

    /// <summary>While it wobbles, it is left out of the keep-on-tray check.</summary>
    private void HandleWrongItem(SoupItem item)
    {
        _itemsPlayingWrongAnimation.Add(item);
        item.MoveBack(withWrongAnim: true);
        _commonSounds.AllReleaseWrongSound.Play(this);
        OnWrongItemAttempted?.Invoke(item);
        _ = new Sequence(this).Wait(RejectedSeconds).Call(() => _itemsPlayingWrongAnimation.Remove(item));
    }

    /// <summary>Once one of a kind is in, no other of its kind is pointed out again.</summary>
    private void PlaceItemInVessel(SoupItem item, Vector2 dropPosition)
    {
        SetAsNotEligibleForHint(item);
        _looseItems.Remove(item);
        _potItems.Add(item);
        _vessel.AddItem(item, CalculateItemPlacementPosition(item, dropPosition));
        _sounds.CrossOutSound.Play(_shelfRequest);
        _shelfRequest.CrossOut(item.KeyName);
        RemoveFromRequiredItems(item.KeyName);
        _sounds.IngredientSetSound.Play(item);
        OnCorrectItemPlaced?.Invoke(item);
        if (IsComplete)
            OnAllItemsPlaced?.Invoke();
    }

    /// <summary>A piece let go far out on the rim is drawn in; one let go nearer lands where the finger was.</summary>
    private Vector2 CalculateItemPlacementPosition(SoupItem item, Vector2 dropPosition)
    {
        var away = item.Position - _vessel.Node.XY;
        return away.Length() > SoupSaucepan.PlacementDistance
            ? _vessel.Node.XY + Vector2.Normalize(away) * SoupSaucepan.PlacementOffset
            : dropPosition;
    }

    private void SetAsNotEligibleForHint(SoupItem subject) =>
        _looseItems.FindAll(item => item.KeyName == subject.KeyName).ForEach(item => item.SetEligibility(false));

    private void RemoveFromRequiredItems(string? name)
    {
        _requiredIngredientNames.Remove(name);
        if (_queueIngredients.Count > 0)
            _queueIngredients.RemoveAt(_queueIngredients.Count - 1);
    }

    /// <summary>Slides off the screen with what is left on it.</summary>
    public void Leave(float seconds)
    {
        _looseItems.ForEach(item => item.Lift());
        _looseItems.Clear();
        Node.MoveLocal(StaticTools.GetOffScreenPosition(Node, ScreenSide.Right), seconds).Eased(Ease.InSine);
    }

    // Pieces shove each other, and one that is shoved off the tray could end up out of every finger's reach.
    protected override void OnUpdate()
    {
        foreach (var item in _looseItems)
        {
            if (item.IsLoose && !_itemsPlayingWrongAnimation.Contains(item) && !IsOnTray(item))
                item.MoveBack(withWrongAnim: false);
        }
    }
}
