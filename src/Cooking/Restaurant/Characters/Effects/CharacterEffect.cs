namespace Tamsel.Cooking.Restaurant;

/// <summary>Plays one effect on the rig of its node, and then goes.</summary>
public sealed class CharacterEffect : Component
{
    private const string ActionKey = "action";

    public void Play(RigData effect)
    {
        var rig = Node.Require<Rig>();
        rig.Data = effect;
        rig.Play(ActionKey).OnComplete(() => Node.Destroy());
    }
}
