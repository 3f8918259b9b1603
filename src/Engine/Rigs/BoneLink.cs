namespace Tamsel.Engine.Rigs;

/// <summary>Ties its node to a bone: the node follows the bone or, given some <see cref="Pull"/>, drags it along.</summary>
public sealed class BoneLink : Component, IChecked
{
    private Rig? _linked;

    /// <summary>The nearest rig above the node, if none is named. A change counts from the next enabling.</summary>
    [Authored]
    public Rig? Rig { get; set; }

    [Authored("bone")]
    public string BoneName { get; set; } = "";

    /// <summary>At 0 the node follows the bone. Above that it is free, and draws the bone this share of the way to it.</summary>
    [Authored]
    public float Pull { get; set; }

    [Authored]
    public bool FollowsRotation { get; set; } = true;

    /// <summary>Takes on the bone's scale within the rig as its own local scale.</summary>
    [Authored]
    public bool FollowsScale { get; set; }

    public Bone? Bone => (_linked ?? FindRig())?.FindBone(BoneName);

    public IEnumerable<string> FindFaults() =>
        FindRig()?.Data is { } data && data.Build.BoneIndex(BoneName) < 0 ? [$"The rig has no bone '{BoneName}'."] : [];

    protected override void OnEnable()
    {
        _linked = FindRig();
        if (_linked is null)
            return;

        _linked.Posing += Drive;
        _linked.Posed += Follow;
        Follow(_linked);
    }

    protected override void OnDisable()
    {
        _linked?.Posing -= Drive;
        _linked?.Posed -= Follow;
        _linked = null;
    }

    private Rig? FindRig()
    {
        var rig = Rig;
        for (var above = Node.Parent; rig is null && above is not null; above = above.Parent)
            rig = above.Get<Rig>();
        return rig;
    }

    private void Drive(Rig rig)
    {
        if (Pull > 0 && Bone is { } bone)
            bone.WorldPosition = Vector2.Lerp(bone.WorldPosition, Node.XY, Pull);
    }

    private void Follow(Rig rig)
    {
        if (Pull > 0 || Bone is not { } bone)
            return;

        var toRig = bone.ToRig;

        // Through the world a child would lose its place while the rig is scaled to nothing.
        if (Node.Parent == rig.Node)
            Node.LocalXY = toRig.Translation;
        else
            Node.XY = bone.WorldPosition;
        if (FollowsRotation)
            Node.Rotation = rig.Node.Rotation + toRig.X.Angle * (rig.Node.LocalToWorld.GetDeterminant() < 0 ? -1 : 1);
        if (FollowsScale)
            Node.LocalScale = new Vector2(toRig.X.Length(), toRig.Y.Length()) / rig.RootToNode.M11;
    }
}
