namespace Tamsel.Cooking.Restaurant;

/// <summary>Plays one effect on the rig of its node, and then goes.</summary>
public sealed class CharacterEffect : Component
{
    public const string ACTION_KEY = "action";

    /// <summary>Its only animation, played once from the setup pose.</summary>
    public void Play(RigData effect)
    {
        var rig = Node.Require<Rig>();
        rig.Data = effect;
        rig.ResetPose();
        rig.Play(ACTION_KEY).OnComplete(() => Node.Destroy());
    }
}
