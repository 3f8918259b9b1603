namespace Tamsel.Engine.Rigs;

/// <summary>
/// The numbers and attachments of one rig, twice: as code has set them, and as shown, with the animations laid over
/// that. Each frame's posing starts again from the first, so nothing that is set during it outlasts the frame.
/// </summary>
internal sealed class Pose
{
    private readonly float[] _keptNumbers;
    private readonly float[] _numbers;
    private readonly float[] _beneath;
    private readonly Attachment?[] _keptAttachments;
    private readonly Attachment?[] _attachments;
    private readonly RigSlot[] _drawOrder;
    private bool _hasChanged = true;

    public Pose(Rig rig, RigBuild build)
    {
        var count = build.StartOfSlot(build.Slots.Count);
        (_keptNumbers, _numbers, _beneath) = (new float[count], new float[count], new float[count]);
        (_keptAttachments, _attachments) = (new Attachment?[build.Slots.Count], new Attachment?[build.Slots.Count]);
        Rig = rig;
        foreach (var bone in build.Bones)
            Bones.Add(new Bone(this, bone, Bones.Count, Bones.ElementAtOrDefault(bone.Parent)));
        foreach (var slot in build.Slots)
            Slots.Add(new RigSlot(this, slot, Slots.Count, build.StartOfSlot(Slots.Count)));
        _drawOrder = [.. Slots];
    }

    public Rig Rig { get; }
    public List<Bone> Bones { get; } = [];
    public List<RigSlot> Slots { get; } = [];
    public Skin? Skin { get; set; }
    public bool IsPosing { get; private set; }

    public RigSlot[] DrawOrder
    {
        get
        {
            Settle();
            return _drawOrder;
        }
    }

    public float this[int channel]
    {
        get => _numbers[channel];
        set
        {
            _numbers[channel] = value;
            _hasChanged = true;
            if (!IsPosing)
                _keptNumbers[channel] = value;
        }
    }

    public Attachment? ShownIn(int slot) => _attachments[slot];

    public void Show(int slot, Attachment? attachment)
    {
        _attachments[slot] = attachment;
        if (!IsPosing)
            _keptAttachments[slot] = attachment;
    }

    /// <summary>What the skin makes of one of the rig's own attachments.</summary>
    public Attachment? Dressed(Attachment? own) =>
        own is not null && Skin is not null && Skin.Replacements.TryGetValue(own, out var other) ? other : own;

    public void BeginPosing()
    {
        _keptNumbers.CopyTo(_numbers, 0);
        _keptAttachments.CopyTo(_attachments, 0);
        IsPosing = _hasChanged = true;
    }

    public void EndPosing() => IsPosing = false;

    /// <summary>Makes the pose so far the one from which the next track's animations blend.</summary>
    public void BeginTrack() => _numbers.CopyTo(_beneath, 0);

    public void Blend(int channel, float value, float weight) =>
        _numbers[channel] += (value - _beneath[channel]) * weight;

    /// <summary>Brings the bones' places and the order of drawing up to date with the numbers.</summary>
    public void Settle()
    {
        if (!_hasChanged)
            return;

        _hasChanged = false;
        foreach (var bone in Bones)
            bone.Settle();

        // An insertion sort, because the order is nearly always the same as the frame before.
        for (var i = 1; i < _drawOrder.Length; i++)
        {
            for (var j = i; j > 0 && _drawOrder[j].LiesBehind(_drawOrder[j - 1]); j--)
                (_drawOrder[j], _drawOrder[j - 1]) = (_drawOrder[j - 1], _drawOrder[j]);
        }
    }
}
