using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The pictures of the front oven that a step can replace.</summary>
public sealed class OvenTextures : Component
{
    [Authored]
    private Button _button = null!;

    [Authored]
    private SpriteRenderer _frontOven = null!;

    [Authored]
    private SpriteRenderer _ovenDoor = null!;

    [Authored]
    private SpriteRenderer _ovenBackround = null!;

    public void ChangeOven(OvenTextureData data)
    {
        (_frontOven.Sprite, _ovenDoor.Sprite, _ovenBackround.Sprite) = (
            data.FrontOven,
            data.OvenDoor,
            data.OvenBackground
        );
        _button.Image?.Sprite = data.ButtonOn;
        _button.PressedSprite = _button.DisabledSprite = data.ButtonOff;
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
