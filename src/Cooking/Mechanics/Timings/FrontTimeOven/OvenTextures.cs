/*
 * Puts one set of pictures onto the front oven and its power button. ChangeOven stores the set,
 * SetOvenSprites copies its three oven pictures to the renderers, and SetButtonImage takes the
 * button's pair as arguments instead of reading the stored set.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The pictures of the front oven that a step can replace.</summary>
public sealed class OvenTextures : Component
{
    /// <summary>The power button's face.</summary>
    [Authored]
    private Image _buttonOn = null!;

    [Authored]
    private Button _button = null!;

    [Authored]
    private SpriteRenderer _frontOven = null!;

    [Authored]
    private SpriteRenderer _ovenDoor = null!;

    [Authored]
    private SpriteRenderer _ovenBackround = null!;

    private OvenTextureData? _ovenTextureData;

    public void ChangeOven(OvenTextureData data)
    {
        // Stored before the next call, because SetOvenSprites reads this field and would otherwise
        // draw the previous set.
        _ovenTextureData = data;
        SetOvenSprites();
        SetButtonImage(data.ButtonOn, data.ButtonOff);
    }

    /// <summary>
    /// Can be called by itself to put the stored pictures back; before the first ChangeOven it
    /// leaves the renderers as they are.
    /// </summary>
    public void SetOvenSprites()
    {
        if (_ovenTextureData is not { } data)
            return;

        (_frontOven.Sprite, _ovenDoor.Sprite, _ovenBackround.Sprite) = (
            data.FrontOven,
            data.OvenDoor,
            data.OvenBackground
        );
    }

    /// <summary>Pressed and switched off, the button shows <paramref name="buttonOff"/>.</summary>
    public void SetButtonImage(Sprite buttonOn, Sprite buttonOff)
    {
        _buttonOn.Sprite = buttonOn;
        _button.PressedSprite = _button.DisabledSprite = buttonOff;
    }
}

/// <summary>Another look for the front oven.</summary>
public sealed class OvenTextureData : DataAsset
{
    public required Sprite ButtonOn { get; init; }
    public required Sprite ButtonOff { get; init; }
    public required Sprite FrontOven { get; init; }
    public required Sprite OvenDoor { get; init; }
    public required Sprite OvenBackground { get; init; }
}
