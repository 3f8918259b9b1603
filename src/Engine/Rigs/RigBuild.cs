namespace Tamsel.Engine.Rigs;

/// <summary>A rig's bones, parents first, and its slots, from back to front.</summary>
internal sealed class RigBuild
{
    public const string RootName = "root";

    public List<BoneData> Bones { get; } = [new BoneData(RootName, Parent: -1, Vector2.Zero)];
    public List<SlotData> Slots { get; } = [];

    public int BoneIndex(string name) => Bones.FindIndex(bone => bone.Name == name);

    public int SlotIndex(string name) => Slots.FindIndex(slot => slot.Name == name);

    /// <summary>Where a bone's numbers begin in a pose.</summary>
    public static int StartOfBone(int bone) => bone * (int)BoneChannel.Count;

    /// <summary>Where a slot's numbers begin in a pose.</summary>
    public int StartOfSlot(int slot) => StartOfBone(Bones.Count) + slot * (int)SlotChannel.Count;
}

/// <summary>At rest no bone is turned or scaled, so its pivot in the rig's space says all about it.</summary>
internal sealed record BoneData(string Name, int Parent, Vector2 Pivot);

internal sealed class SlotData(string name)
{
    public string Name => name;
    public int Bone { get; set; }
    public Color Color { get; set; } = Color.White;
    public OrderedDictionary<string, Attachment> Attachments { get; } = [];

    /// <summary>The name of the attachment shown at rest.</summary>
    public string? Shown { get; set; }
}

internal enum BoneChannel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Count,
}

internal enum SlotChannel
{
    Red,
    Green,
    Blue,
    Alpha,
    Order,
    Count,
}
