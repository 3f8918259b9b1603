namespace Tamsel.Engine.UI;

/// <summary>
/// Raises a signal when a graphic on or below its node is clicked, and gives its image a pressed or disabled look.
/// Of several fingers on it, only the first counts.
/// </summary>
public class Button : Component, IPressHandler, IClickHandler
{
    private Pointer? _finger;
    private Pointer? _lastLifted;
    private Vector2? _restScale;

    [Authored]
    public Signal OnClick { get; private set; } = new();

    /// <summary>
    /// As a finger comes down on it, a tenth of a second or so before it can click: for what the click shows to be
    /// readied meanwhile.
    /// </summary>
    [Authored]
    public Signal OnPress { get; private set; } = new();

    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>The image whose look changes: the node's own unless another is given.</summary>
    [Authored]
    public Image? Image
    {
        get => field ?? Node?.Get<Image>();
        set;
    }

    [Authored]
    public Sprite? PressedSprite { get; set; }

    [Authored]
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Used where there is no pressed sprite.</summary>
    [Authored]
    public Color PressedTint { get; set; } = new(0.88f, 0.88f, 0.88f);

    /// <summary>Used where there is no disabled sprite.</summary>
    [Authored]
    public Color DisabledTint { get; set; } = Color.White.WithAlpha(0.5f);

    /// <summary>Multiplies the node's scale while it is held. Above 1 it also shows around a small finger.</summary>
    [Authored]
    public float PressedScale { get; set; } = 1;

    /// <summary>Interactable, and in no group that is not.</summary>
    public bool CanBePressed => Interactable && !IsMuted(Node);

    /// <summary>A finger that pressed the button is still on it.</summary>
    public bool IsHeld => _finger?.Over?.IsWithin(Node) is true && CanBePressed;

    /// <summary>Chosen by the keys, which then press it; it looks pressed meanwhile.</summary>
    public bool IsSelected { get; set; }

    /// <summary>Clicks it as a key does, with no finger.</summary>
    public void Submit()
    {
        if (CanBePressed)
            OnClicked();
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        if (!CanBePressed || _finger is not null)
            return;

        _finger = pointer;
        OnPress.Raise();
    }

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        if (pointer != _finger)
            return;

        (_finger, _lastLifted) = (null, pointer);
        Swell(false);
    }

    void IClickHandler.OnClick(Pointer pointer)
    {
        if (pointer == _lastLifted && CanBePressed)
            OnClicked();
    }

    protected virtual void OnClicked() => OnClick.Raise();

    protected override void OnEnable() => ShowLook();

    protected override void OnLateUpdate() => ShowLook();

    protected override void OnDisable()
    {
        _finger = null;
        Swell(false);
        Image?.Look = (null, Color.White);
    }

    private static bool IsMuted(Node? node) =>
        node is not null && (node.Get<UiGroup>() is { IsRunning: true, Interactable: false } || IsMuted(node.Parent));

    private void ShowLook()
    {
        var (sprite, tint) =
            !CanBePressed ? (DisabledSprite, DisabledTint)
            : IsHeld || IsSelected ? (PressedSprite, PressedTint)
            : (null, Color.White);
        Image?.Look = (sprite, sprite is null ? tint : Color.White);
        Swell(IsHeld || IsSelected);
    }

    private void Swell(bool isHeld)
    {
        if (isHeld && _restScale is null)
        {
            _restScale = Node.LocalScale;
            Node.LocalScale *= PressedScale;
        }
        else if (!isHeld && _restScale is { } rest)
        {
            // A scale that the game set meanwhile is left alone.
            if (Node.LocalScale == rest * PressedScale)
                Node.LocalScale = rest;
            _restScale = null;
        }
    }
}
