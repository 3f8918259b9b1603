using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The shelf at the side of a dish. It is as high as its entries need, and is authored out of sight.</summary>
public sealed class IngredientShelf : Component
{
    /// <summary>More entries would be too small for a child's finger.</summary>
    public const int MostEntries = 6;

    [Authored]
    private SpriteRenderer _backdrop = null!;

    [Authored]
    private TweenMover _mover = null!;

    /// <summary>The room of one entry, unless the shelf would then outgrow <see cref="_greatestHeight"/>.</summary>
    [Authored]
    private Vector2 _cell;

    /// <summary>Above the first entry and below the last.</summary>
    [Authored]
    private float _contentOffset;

    [Authored]
    private float _greatestHeight;

    /// <summary>Makes an entry for each ingredient, from the top down.</summary>
    public List<T> Fill<T>(T template, IReadOnlyList<Ingredient> ingredients)
        where T : ShelfItem
    {
        var count = ingredients.Count;
        var cell = _cell with { Y = MathF.Min(_cell.Y, (_greatestHeight - 2 * _contentOffset) / count) };
        _backdrop.Size = new Vector2(_backdrop.LocalBounds.Width, count * cell.Y + 2 * _contentOffset);
        return [.. ingredients.Select(MakeEntry)];

        T MakeEntry(Ingredient ingredient, int index)
        {
            var entry = template.Instantiate(Node);
            entry.Node.LocalXY = new Vector2(0, ((count - 1) / 2f - index) * cell.Y);
            entry.Init(ingredient, cell);
            return entry;
        }
    }

    public void Show(Action whenIn) => _mover.Show(whenIn);

    /// <summary>A shelf that is still coming in turns back, and never reports that it is in.</summary>
    public void Hide(Action? whenOut = null)
    {
        Node.KillTweens();
        _mover.Hide(whenOut);
    }
}
