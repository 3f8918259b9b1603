using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>One visitor in the visitors' popup: a living portrait and a name.</summary>
public sealed class ButtonCharacter : Component
{
    private const string IdleAnimation = "idle";
    private const string GreetingAnimation = "happy";

    // The share of their size that the cards' portraits are shown at most, on every logical screen.
    private const float PortraitShare = 0.5f;

    [Authored]
    private Rig? _skeletonGraphic;

    /// <summary>The second of a pair.</summary>
    [Authored]
    private Rig? _partner;

    /// <summary>The card shows them at half size, which their pictures are made at as they first open.</summary>
    [Authored, HeldAt(PortraitShare)]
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
    private SoundEvent? _helloClip;

    private bool _enabled;

    [Authored]
    public CharType TypeChar { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Whether the child can see enough of this button for it to greet.</summary>
    public bool IsVisible { get; private set; } = true;

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    public void SetStatusSelected()
    {
        ShowStatus(isSelected: true);
        Progress.SaveCharOfPack(Progress.GetCurrentPackType(), TypeChar);
    }

    public void SetStatusClosed() => ShowStatus(isSelected: false);

    public void SetState(bool enabled) => _enabled = Node.Require<Button>().Interactable = enabled;

    public void SetVisibility(bool isVisible) => IsVisible = isVisible;

    public void PlayGreetingAnimation()
    {
        if (!_enabled)
            return;

        Greet(_skeletonGraphic);
        Greet(_partner);
        _helloClip.Play(this);
    }

    public void PlayIdleAnimation()
    {
        _skeletonGraphic?.Loop(IdleAnimation, mix: 0);
        _partner?.Loop(IdleAnimation, mix: 0);
    }

    /// <summary>Stands the portrait still as it was drawn, then lets it breathe again.</summary>
    public void ClearAnimationTracks()
    {
        if (_skeletonGraphic is null)
        {
            PopupCharactersLog.NoPortrait(Node.Name);
            return;
        }

        foreach (var rig in new[] { _skeletonGraphic, _partner })
        {
            rig?.StopAll();
            rig?.ResetPose();
        }
        PlayIdleAnimation();
    }

    protected override void OnWake()
    {
        SetSkin();
        _textNameCharacter.Text = TypeChar.ToString();
    }

    protected override void OnEnable() => PlayIdleAnimation();

    /// <summary>
    /// Gives the portraits their visitors and the frame its glow. The popup has it done as the restaurant is built too,
    /// while its cards still sleep in the closed popup, so that their pictures are made at the size the card shows them.
    /// </summary>
    public void SetSkin()
    {
        if (_skeletonGraphic is not null)
            _skeletonGraphic.Data = IBaseEventSettings.GetSettings(_skeletonSkins).SkeletonData;
        _imageSelected.Sprite = IBaseEventSettings.GetSettings(_buttonSkins).ButtonBackgroundSelected;
        HoldPortraitsAtTheirSize();
        PlayOnlyHelloAndIdle();
    }

    // A portrait only greets and breathes: the faces that its visitor makes at the table are not the card's to hold.
    private void PlayOnlyHelloAndIdle()
    {
        foreach (var rig in new[] { _skeletonGraphic, _partner })
            rig?.PlaysOnly([GreetingAnimation, IdleAnimation]);
    }

    /// <summary>
    /// The card shows its visitors at their portraits' scale, half size or less: their pictures are held at that size,
    /// rather than at the window's, which only the visitor at the table needs.
    /// </summary>
    private void HoldPortraitsAtTheirSize()
    {
        foreach (var rig in new[] { _skeletonGraphic, _partner })
        {
            if (rig is not null)
                Stage.HoldAt(rig, rig.Node.LocalScale.X * (rig.Node.RootCanvas?.ScaleFactor ?? 1));
        }
    }

    private void ShowStatus(bool isSelected)
    {
        var skin = IBaseEventSettings.GetSettings(_buttonSkins);
        _imageSelected.Node.Active = IsSelected = isSelected;
        (_imageFrame.Sprite, _namePlate.Sprite, _textNameCharacter.Color) = isSelected
            ? (skin.ButtonFrameSelected, skin.NameFrameSelected, skin.NameColorSelected)
            : (skin.ButtonFrame, skin.NameFrame, skin.NameColor);
    }

    private static void Greet(Rig? rig)
    {
        rig?.Play(GreetingAnimation);
        rig?.Queue(IdleAnimation, loop: true);
    }
}
