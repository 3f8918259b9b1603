namespace Tamsel.Cooking.Hub;

/// <summary>A restaurant on the map: its building, the characters in front of it and its new-dish badge.</summary>
public sealed class PackItemView : PackItemBaseView
{
    private const string ThemeSkin = "theme";
    private const string DoorAnimation = "open";
    private const int DoorTrack = 1;
    private const float SquashSeconds = 0.35f;
    private const float SquashAmount = 0.05f;

    [Authored]
    private SpriteRenderer _newContentIcon = null!;

    [Authored]
    private Node _newContentIconHolder = null!;

    [Authored]
    private SpriteRenderer? _groundIcon;

    /// <summary>Shown only with the seasonal theme.</summary>
    [Authored]
    private Node? _lightIcon;

    [Authored]
    private Sprite? _defaultGround;

    [Authored]
    private Sprite? _thematicGround;

    [Authored]
    public List<Rig> CharactersAnimation { get; private set; } = [];

    [Authored]
    public Rig RestaurantAnimation { get; private set; } = null!;

    /// <summary>What is shrunk away while the restaurant is a gift. Their scale at rest is 1.</summary>
    [Authored]
    public List<Node> RestaurantParts { get; private set; } = [];

    [Authored]
    public Node PresentPosition { get; private set; } = null!;

    [Authored]
    public Collider Collider { get; private set; } = null!;

    [Authored]
    public AudioSource AudioSource { get; private set; } = null!;

    /// <summary>Null while the lot is empty.</summary>
    public PackItem? Item { get; private set; }

    public float X => Node.XY.X;

    public void Show(PackItem item, bool isThematic)
    {
        Item = item;
        foreach (var (rig, data) in CharactersAnimation.Zip(item.CharactersAnimation))
            rig.Data = data;
        RestaurantAnimation.Data = item.RestaurantAnimation;
        RestaurantAnimation.Skin = isThematic ? ThemeSkin : null;
        _groundIcon?.Sprite = isThematic ? _thematicGround : _defaultGround;
        _lightIcon?.Active = isThematic;
    }

    public void ShowBadge(Sprite? dish, FloatingNewDishSettings floating)
    {
        _newContentIcon.Sprite = dish;
        _newContentIconHolder.Active = true;
        var seconds = Chance.Between(floating.MinDuration, floating.MaxDuration);
        _newContentIconHolder.MoveLocalY(floating.Amplitude, seconds).Relative().Eased(floating.FloatingEase).Yoyo();
    }

    /// <summary>Answers a tap at once, before anything comes of it.</summary>
    public void Squash()
    {
        RestaurantAnimation.Node.CompleteTweens();
        RestaurantAnimation.Node.PunchScale(SquashAmount, SquashSeconds);
    }

    public void OpenDoor() => RestaurantAnimation.Play(DoorAnimation, track: DoorTrack);

    public void CloseDoor() => RestaurantAnimation.Stop(DoorTrack);
}
