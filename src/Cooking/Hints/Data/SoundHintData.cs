/*
 * Adds one fixed sound to the subjects, which may be null.
 */
namespace Tamsel.Cooking.Hints;

public class SoundHintData(IReadOnlyList<HintableItem> subjects, SoundEvent? sound) : BaseHintData(subjects)
{
    public SoundEvent? Sound => sound;
}
