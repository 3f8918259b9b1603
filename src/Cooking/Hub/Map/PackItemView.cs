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
    public SpriteRenderer NewContentIcon { get; private set; } = null!;

    /// <summary>Shown only while the pack has a new dish that the child has not started.</summary>
    [Authored]
    public Node NewContentIconHolder { get; private set; } = null!;

    [Authored]
    public SpriteRenderer? GroundIcon { get; private set; }

    /// <summary>Shown only with the seasonal theme.</summary>
    [Authored]
    public Node? LightIcon { get; private set; }

    [Authored]
    public Sprite? DefaultGround { get; private set; }

    [Authored]
    public Sprite? ThematicGround { get; private set; }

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

    /// <summary>From the pack's data; none while the lot is empty.</summary>
    public RestaurantAudioClips? RestaurantAudioClips { get; set; }

    /// <inheritdoc cref="RestaurantAudioClips"/>
    public CharacterAnimationSet? CharacterAnimations { get; set; }

    /// <inheritdoc cref="RestaurantAudioClips"/>
    public RestaurantAnimationSet? RestaurantAnimations { get; set; }

    public float X => Node.XY.X;

    /// <summary>
    /// The building's own look for the theme, and the lot's ground for it. Out of the theme its winter snow stays clear;
    /// neither that nor the ground of the other look has its pixels held, where the load made both grounds ahead.
    /// </summary>
    public void DressFor(bool isThematic)
    {
        RestaurantAnimation.Skin = isThematic ? ThemeSkin : null;
        RestaurantAnimation.LeaveOutClearSlots();
        var (ground, other) = isThematic ? (ThematicGround, DefaultGround) : (DefaultGround, ThematicGround);
        GroundIcon?.Sprite = ground;
        if (other is not null && other.Texture != ground?.Texture)
            App.Find<Stage>()?.SetAside([other.Texture]);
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
