namespace Tamsel.Cooking.Restaurant;

/// <summary>Plays one effect on the rig of its node, and then goes.</summary>
public sealed class CharacterEffect : Component
{
    public const string ACTION_KEY = "action";

    private Rig? _skeleton;

    /// <summary>The rig that the effect's animation is given to before it plays.</summary>
    public Rig Skeleton => _skeleton ??= Node.Require<Rig>();

    /// <summary>Its only animation, played once from the setup pose.</summary>
    public void Play()
    {
        Skeleton.StopAll();
        Skeleton.ResetPose();
        Skeleton.Play(ACTION_KEY).OnComplete(() => Node.Destroy());
    }

    protected override void OnWake() => _skeleton = Node.Require<Rig>();
}
