using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>One visitor in the visitors' popup: a living portrait and a name.</summary>
public sealed class ButtonCharacter : Component
{
    private const string IdleAnimation = "idle";

    [Authored]
    private Rig _skeletonGraphic = null!;

    /// <summary>The second of a pair.</summary>
    [Authored]
    private Rig? _partner;

    [Authored]
    private List<SkeletonEventSettings> _skeletonSkins = [];

    [Authored]
    private List<PopupButtonEventSettings> _buttonSkins = [];

    [Authored]
    private Image _imageFrame = null!;

    [Authored]
    private Image _imageSelected = null!;

    [Authored]
    private Image _namePlate = null!;

    [Authored]
    private Label _textNameCharacter = null!;

    [Authored]
    private string _greetingAnimation = "happy";

    [Authored]
    private SoundEvent? _helloClip;

    [Authored]
    public CharType TypeChar { get; private set; }

    public bool IsSelected { get; private set; }

    public void SetSelected(bool isSelected)
    {
        var skin = IBaseEventSettings.GetSettings(_buttonSkins);
        _imageSelected.Node.Active = IsSelected = isSelected;
        _imageSelected.Sprite = skin.ButtonBackgroundSelected;
        (_imageFrame.Sprite, _namePlate.Sprite, _textNameCharacter.Color) = isSelected
            ? (skin.ButtonFrameSelected, skin.NameFrameSelected, skin.NameColorSelected)
            : (skin.ButtonFrame, skin.NameFrame, skin.NameColor);
    }

    public void PlayGreetingAnimation()
    {
        Greet(_skeletonGraphic);
        Greet(_partner);
        _helloClip.Play(this);
    }

    protected override void OnWake()
    {
        _skeletonGraphic.Data = IBaseEventSettings.GetSettings(_skeletonSkins).SkeletonData;
        _textNameCharacter.Text = TypeChar.ToString();
    }

    protected override void OnEnable()
    {
        _skeletonGraphic.Loop(IdleAnimation, mix: 0);
        _partner?.Loop(IdleAnimation, mix: 0);
    }

    private void Greet(Rig? rig)
    {
        rig?.Play(_greetingAnimation);
        rig?.Queue(IdleAnimation, loop: true);
    }
}
