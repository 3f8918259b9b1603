/*
 * Carries an optional click sound as data; null means none set.
 */
namespace Tamsel.Toolkit.UIKit;

public sealed class UIKitSounds : DataAsset
{
    public SoundEvent? SoundClick { get; init; }
}
