using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The tray: it lays the pieces out, keeps them on it, and knows which are still wanted.</summary>
public sealed class SoupItemManager : Component
{
    private const float SpawnPause = 0.02f;
    private const float FingerReach = 1.4f;
    private const int MostInTwoColumns = 6;

    private readonly List<SoupItem> _looseItems = [];
    private readonly List<string?> _requiredIngredientNames = [];

    [Authored]
    private SoupItem _itemTemplate = null!;

    /// <summary>The size of what the pieces lie on.</summary>
    [Authored]
    private Vector2 _spawnArea;

    /// <summary>The list of ingredients is dealt again from its head until so many pieces lie there.</summary>
    [Authored]
    private int _leastItemCount;

    public IReadOnlyList<SoupItem> LooseItems => _looseItems;
    public bool IsComplete => _requiredIngredientNames.Count == 0;

    /// <summary>Answers one entry for each piece that is wanted.</summary>
    public List<Ingredient> SetupIngredients(List<Ingredient> ingredients)
    {
        var queue = ingredients.SelectMany(entry => Enumerable.Repeat(entry, entry.Quantity)).ToList();
        _requiredIngredientNames.AddRange(queue.Select(entry => entry.Name));
        return queue;
    }

    public async Task CreateIngredientsAsync(List<Ingredient> ingredients, CancellationToken token)
    {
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
    }

    public SoupItem? ItemAt(Vector2 point) =>
        _looseItems
            .Where(item => Vector2.Distance(item.Position, point) <= FingerReach)
            .MinBy(item => Vector2.Distance(item.Position, point));

    public bool IsWanted(SoupItem item) => _requiredIngredientNames.Contains(item.KeyName);

    public bool IsOnTray(SoupItem item) => Rect.Around(Node.XY, _spawnArea).Contains(item.Position);

    /// <summary>The rest of its kind stay in the hints for as long as more of them are wanted.</summary>
    public void Accept(SoupItem item)
    {
        _looseItems.Remove(item);
        _requiredIngredientNames.Remove(item.KeyName);
        _looseItems.ForEach(other => other.SetEligibility(IsWanted(other)));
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
            if (item.IsLoose && !IsOnTray(item))
                item.MoveBack(withWrongAnim: false);
        }
    }
}
