/*
 * Holds one dish's changes to the device, which TimingBubble reads once while it shows the dish.
 * Positions, door targets and most scales come in pairs with a flag, because zero is a valid value
 * for them; the sprites and the door's scale have none, and null or zero there leaves the device
 * as it is.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Re-skins and re-lays out the device for one dish; each value counts only when its flag is set.</summary>
public sealed class TimingBubbleContainerSettings : DataAsset
{
    public Sprite? DoorStartSprite { get; set; }
    public Sprite? DoorUpgradeSprite { get; set; }

    /// <summary>Zero keeps the door's authored scale.</summary>
    public Vector3 DoorScale { get; set; }

    public bool HasCustomDoorTargetY { get; set; }
    /// <summary>
    /// The open place of the door along this axis, in its parent's space. The closed place is not
    /// set here but read from the door.
    /// </summary>
    public float DoorTargetLocalY { get; set; }
    public bool HasCustomDoorTargetX { get; set; }
    public float DoorTargetLocalX { get; set; }
    public Sprite? BackSprite { get; set; }
    public Sprite? FrontSprite { get; set; }
    public bool HasCustomDevicePosition { get; set; }
    public Vector3 DeviceLocalPosition { get; set; }
    public bool HasCustomContainerPosition { get; set; }
    public Vector3 ContainerLocalPosition { get; set; }
    public bool HasCustomBackPosition { get; set; }
    public Vector3 BackLocalPosition { get; set; }
    public bool HasCustomFrontPosition { get; set; }
    public Vector3 FrontLocalPosition { get; set; }
    public bool HasCustomMaskPosition { get; set; }
    public Vector3 MaskLocalPosition { get; set; }
    public bool HasCustomDoorContainerPosition { get; set; }
    public Vector3 DoorContainerLocalPosition { get; set; }
    public bool HasCustomPowerButtonPosition { get; set; }
    /// <summary>
    /// In the anchored coordinates of the button's UiRect, unlike the local positions around it.
    /// </summary>
    public Vector2 PowerButtonAnchoredPosition { get; set; }
    public bool HasCustomPowerButtonScale { get; set; }
    /// <summary>
    /// X and Y set the size, and X alone becomes the base of the pulse; Z is not used.
    /// </summary>
    public Vector3 PowerButtonScale { get; set; } = Vector3.One;
    /// <summary>
    /// Works by itself, without a custom position for the bar.
    /// </summary>
    public bool ProgressBarShowInstant { get; set; }
    public bool HasCustomProgressBarPosition { get; set; }
    public Vector3 ProgressBarLocalPosition { get; set; }
    public bool HasCustomProgressBarScale { get; set; }
    public Vector3 ProgressBarScale { get; set; } = Vector3.One;
}
