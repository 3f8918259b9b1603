using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The list of what the soup needs, which hangs in from the top of the screen, one icon a wanted piece.</summary>
public sealed class SoupShelfRequest : Component, IDestroyable
{
    private const float ShownY = 5.8f;
    private const float HiddenY = 8;

    /// <summary>Between the screen's top edge and the board's, at the lowest the shelf comes down to.</summary>
    private const float ScreenMargin = 0.15f;

    private readonly List<Vector3> _positionsIconsForThree =
    [
        new(-1.55f, -1.38f, 0),
        new(0, -1.38f, 0),
        new(1.55f, -1.38f, 0),
    ];

    private readonly List<Vector3> _positionsIconsForFour =
    [
        new(-0.8f, -1, 0),
        new(0.8f, -1, 0),
        new(-0.8f, -2.08f, 0),
        new(0.8f, -2.08f, 0),
    ];

    private readonly List<Vector3> _positionsIconsForSix =
    [
        new(-1.55f, -1, 0),
        new(0, -1, 0),
        new(1.55f, -1, 0),
        new(-1.55f, -2.08f, 0),
        new(0, -2.08f, 0),
        new(1.55f, -2.08f, 0),
    ];

    private Dictionary<string, List<SoupIconRequest>> _allIconsRequestes = [];
    private List<SoupIconRequest> _allRequests = [];
    private List<Vector3> _positionsIcons = [];

    [Authored]
    private SoupIconRequest _iconRequestTemplate = null!;

    /// <summary>A sliced picture, with the box that a finger finds.</summary>
    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private BoxCollider _collider = null!;

    /// <summary>In pixels, of the board's own picture.</summary>
    public Vector2 SpritePixelSize => _board.Sprite?.PixelSize ?? Vector2.Zero;

    /// <summary>Three, four and six icons have their places; any other count keeps the places in use.</summary>
    public void SetPositions(int count) =>
        _positionsIcons = count switch
        {
            3 => _positionsIconsForThree,
            4 => _positionsIconsForFour,
            6 => _positionsIconsForSix,
            _ => _positionsIcons,
        };

    /// <summary>The board hangs from its top edge, which lies above the screen's, and grows or shrinks downwards.</summary>
    public void SetSize(Vector2 size)
    {
        var (place, scale) = (_board.Node.LocalPosition, _board.Node.LocalScale.Y);
        var top = place.Y + _board.LocalBounds.Max.Y * scale;
        (_board.Size, _collider.Size) = (size, size);
        _board.Node.LocalPosition = place with { Y = top - size.Y * scale / 2 };
    }

    /// <summary>One icon for each entry, so that a kind asked for twice has two.</summary>
    public void Initialize(List<Ingredient> listIngredients)
    {
        foreach (var (index, ingredient) in listIngredients.Index())
        {
            var icon = _iconRequestTemplate.Instantiate(Node);
            icon.Init(ingredient);
            if (ingredient.Data.GraySprite is { } gray)
                icon.SetGraySprite(gray);
            if (!_allIconsRequestes.TryGetValue(ingredient.Name, out var named))
                _allIconsRequestes[ingredient.Name] = named = [];
            named.Add(icon);
            icon.Node.LocalPosition = _positionsIcons.Count > 0 ? _positionsIcons[index] : Vector3.Zero;
            _allRequests.Add(icon);
            icon.Node.LocalScale = Vector2.Zero;
        }
    }

    public async Task ShowShelfRequestAsync(float startDelay, float timeAnimation, CancellationToken token)
    {
        await Wait.Seconds(startDelay, token);
        await Node.MoveY(RestY(), timeAnimation).Eased(Ease.OutSine).Until(token);
    }

    /// <summary>
    /// The shelf comes down to its usual height, or lower where the screen is not as high as the board's top: the
    /// whole board stands on the screen, with every icon on it.
    /// </summary>
    private float RestY()
    {
        var boardTop = _board.Bounds.Max.Y - Node.Position.Y;
        return MathF.Min(ShownY, Camera.Main.View.Max.Y - ScreenMargin - boardTop);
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
            _ = icon.Node.Scale(1, timeAnimation).Eased(Ease.OutBack).Until(token);
            await Wait.Seconds(timeBtwIteration, token);
        }
    }

    /// <summary>The first icon of its name; the last one of a name stays listed.</summary>
    public void CrossOut(Ingredient ingredient)
    {
        if (!_allIconsRequestes.TryGetValue(ingredient.Name, out var named) || named.Count == 0)
            return;

        named[0].CrossOutIcon();
        if (named.Count > 1)
            named.RemoveAt(0);
    }

    /// <summary>Starts the shelf on its way up and ends without waiting for it.</summary>
    public Routine HideShelfRequest(float startDelay, float timeAnimation) =>
        StartRoutine(async token =>
        {
            await Wait.Seconds(startDelay, token);
            _ = Node.MoveY(GoneY(), timeAnimation).Eased(Ease.InSine);
        });

    /// <summary>Its usual height away, or higher where a tall board would still hang its foot into the screen.</summary>
    private float GoneY()
    {
        var boardFoot = Node.Position.Y - _board.Bounds.Min.Y;
        return MathF.Max(HiddenY, Camera.Main.View.Max.Y + ScreenMargin + boardFoot);
    }

    public void Destroy()
    {
        Node.KillTweens();
        _allIconsRequestes.Clear();
        _allIconsRequestes = [];
        _allRequests.Clear();
        _allRequests = [];
        _positionsIcons = [];
    }
}
