namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The slots of a step, with the parts of the dish that lie under and over them.</summary>
public sealed class ShapesSlotsSet : Component
{
    public const string TopName = "Top";
    public const string BottomName = "Bottom";

    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.25f;
    private const float TopFadeSeconds = 0.9f;

    private readonly List<ShapesSlot> _slots = [];
    private Node? _hiddenTop;

    public IReadOnlyList<ShapesSlot> Slots => _slots;
    public int AvailableSlotsCount => _slots.Count(slot => slot.Item is null);

    public static bool IsSlot(Node child) => child.Name is not (TopName or BottomName);

    public void Init(bool isTopAppearAtEnd)
    {
        Node.Position -= Vector3.UnitZ;
        _hiddenTop = isTopAppearAtEnd ? Node.Child(TopName) : null;
        _hiddenTop?.Active = false;
        _slots.AddRange(Node.Children.Where(IsSlot).Select(child => child.Add<ShapesSlot>()));
        _slots.ForEach(slot => slot.Init());
    }

    public IEnumerable<ShapesSlot> FreeSlots(string? type) =>
        _slots.Where(slot => slot.Item is null && slot.KeyName == type);

    public ShapesSlot? GetClosestSlot(Vector2 position, string? type) =>
        FreeSlots(type).MinBy(slot => Vector2.DistanceSquared(slot.Position, position));

    /// <summary>The nearest slot of the type, taken or free: on a pile, the nearest piece stands for it.</summary>
    public ShapesSlot? GetClosestOfType(Vector2 position, string? type) =>
        _slots.Where(slot => slot.KeyName == type).MinBy(slot => Vector2.DistanceSquared(slot.Position, position));

    /// <summary>Everything swells once, and then a hidden top fades in.</summary>
    public async Task PlayFinalAnimationAsync(CancellationToken token)
    {
        await Task.WhenAll(
            Node.Children.Select(child =>
                child.Scale(child.LocalScale * PulseScale, PulseSeconds).Eased(Ease.OutSine).Yoyo(2).Until(token)
            )
        );
        _hiddenTop?.Active = true;
        _hiddenTop?.Get<SpriteRenderer>()?.Fade(1, TopFadeSeconds).From(0);
    }

    /// <summary>Ends every movement, and shows the dish without its ghosts.</summary>
    public void PrepareForResult()
    {
        foreach (var slot in _slots)
        {
            slot.Item?.Node.CompleteTweens();
            slot.SpriteView?.Enabled = false;
        }
        foreach (var node in Node.Subtree().ToList())
            node.CompleteTweens();
        _hiddenTop?.Get<SpriteRenderer>()?.CompleteTweens();
    }
}
