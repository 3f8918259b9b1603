namespace Tamsel.Toolkit.UIKit;

/// <summary>The sounds that the toolkit's own screens share.</summary>
public sealed class CommonAudioClips : DataAsset
{
    public SoundEvent? ClickClip { get; init; }
    public SoundEvent? ParentalGateNumberClickClip { get; init; }
    public SoundEvent? ParentalGateRightClip { get; init; }
    public SoundEvent? ParentalGateWrongClip { get; init; }
    public SoundEvent? GetClip { get; init; }
}
