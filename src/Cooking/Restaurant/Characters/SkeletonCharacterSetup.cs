namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// The bones that every character's rig must have for its pupils and its speaking mouth, which the template's eyes
/// and mouth follow. A rig without one of them is a fault of its content.
/// </summary>
public sealed class SkeletonCharacterSetup : Component, IChecked
{
    public string EyeCenterBoneName { get; } = "pupils";
    public string Eye1BoneName { get; } = "pupil-l";
    public string Eye2BoneName { get; } = "pupil-r";
    public string LipSyncBoneName { get; } = "lipsink";

    public IEnumerable<string> FindFaults() =>
        Node.Get<Rig>() is { Data: not null } rig
            ? BoneNames.Where(bone => rig.FindBone(bone) is null).Select(bone => $"The rig has no bone '{bone}'.")
            : [];

    private IEnumerable<string> BoneNames => [EyeCenterBoneName, Eye1BoneName, Eye2BoneName, LipSyncBoneName];
}
