using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The list of what the soup needs, which hangs in from the top of the screen, one icon a wanted piece.</summary>
public sealed class SoupShelfRequest : Component
{
    private const float ShownY = 5.8f;
    private const float HiddenY = 8;
    private const float HeightFor3Items = 2.32f;
    private const float WidthFor4Items = 4.04f;

    private static readonly Vector2[] PositionsIconsForThree =
    [
        new(-1.55f, -1.38f),
        new(0, -1.38f),
        new(1.55f, -1.38f),
    ];

    private static readonly Vector2[] PositionsIconsForFour =
    [
        new(-0.8f, -1),
        new(0.8f, -1),
        new(-0.8f, -2.08f),
        new(0.8f, -2.08f),
    ];

    private static readonly Vector2[] PositionsIconsForSix =
    [
        new(-1.55f, -1),
        new(0, -1),
        new(1.55f, -1),
        new(-1.55f, -2.08f),
        new(0, -2.08f),
        new(1.55f, -2.08f),
    ];

    private readonly Dictionary<string, List<SoupIconRequest>> _allIconsRequestes = [];
    private readonly List<SoupIconRequest> _allRequests = [];
    private Vector2[] _positionsIcons = [];

    [Authored]
    private SoupIconRequest _iconRequestTemplate = null!;

    /// <summary>Drawn at the size that suits six icons.</summary>
    [Authored]
    private SpriteRenderer _board = null!;

    /// <summary>Its own size, but three icons take a lower board and four a narrower one.</summary>
    public void ShowShelf(int ingredientCount)
    {
        var size = _board.Size ?? _board.Sprite?.PixelSize / Sprite.DefaultPixelsPerUnit ?? Vector2.One;
        if (ingredientCount == 3)
            size.Y = HeightFor3Items;
        else if (ingredientCount == 4)
            size.X = WidthFor4Items;
        _board.Size = size;
    }

    /// <summary>Three, four and six icons have their places; any other count keeps the places in use.</summary>
    public void SetPositions(int count) =>
        _positionsIcons = count switch
        {
            3 => PositionsIconsForThree,
            4 => PositionsIconsForFour,
            6 => PositionsIconsForSix,
            _ => _positionsIcons,
        };

    public void Initialize(List<Ingredient> listIngredients)
    {
        foreach (var (index, ingredient) in listIngredients.Index())
        {
            var icon = _iconRequestTemplate.Instantiate(Node);
            icon.Init(ingredient);
            if (!_allIconsRequestes.TryGetValue(ingredient.Name, out var named))
                _allIconsRequestes[ingredient.Name] = named = [];
            named.Add(icon);
            icon.Node.LocalXY = index < _positionsIcons.Length ? _positionsIcons[index] : Vector2.Zero;
            icon.Node.LocalScale = Vector2.Zero;
            _allRequests.Add(icon);
        }
    }

    public async Task ShowShelfRequestAsync(float startDelay, float timeAnimation, CancellationToken token)
    {
        await Wait.Seconds(startDelay, token);
        await Node.MoveY(ShownY, timeAnimation).Eased(Ease.OutSine).Until(token);
    }

    public async Task ShowRequestsAsync(
        float startDelay,
        float timeBtwIteration,
        float timeAnimation,
        CancellationToken token
    )
    {
        await Wait.Seconds(startDelay, token);
        foreach (var icon in _allRequests)
        {
            _ = icon.Node.Scale(1, timeAnimation).Eased(Ease.OutBack);
            await Wait.Seconds(timeBtwIteration, token);
        }
    }

    public bool Contains(Vector2 point) => _board.Bounds.Contains(point);

    /// <summary>The first icon of its name; the last one of a name stays listed.</summary>
    public void CrossOut(string? name)
    {
        if (name is null || !_allIconsRequestes.TryGetValue(name, out var named) || named.Count == 0)
            return;

        named[0].CrossOutIcon();
        if (named.Count > 1)
            named.RemoveAt(0);
    }

    public void HideShelfRequest(float timeAnimation) => Node.MoveY(HiddenY, timeAnimation).Eased(Ease.InSine);

    public void Destroy()
    {
        Node.KillTweens();
        _allIconsRequestes.Clear();
        _allRequests.Clear();
        _positionsIcons = [];
    }
}
