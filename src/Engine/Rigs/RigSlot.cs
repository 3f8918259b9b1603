namespace Tamsel.Engine.Rigs;

/// <summary>
/// A place on a bone that shows one attachment in one colour. What code sets here stays, but is covered for as long as
/// an animation has keys for it; to win over those, set it in <see cref="Rig.Posing"/> or <see cref="Rig.Posed"/>.
/// </summary>
public sealed class RigSlot : ITinted
{
    private readonly Pose _pose;
    private readonly SlotData _data;
    private readonly int _index;
    private readonly int _start;

    internal RigSlot(Pose pose, SlotData data, int index, int start) =>
        (_pose, _data, _index, _start) = (pose, data, index, start);

    public string Name => _data.Name;

    /// <summary>The name of the attachment that it shows at rest, or null if it is empty then.</summary>
    public string? AttachmentAtRest => _data.Shown;
    public Bone Bone => _pose.Bones[_data.Bone];

    public Attachment? Attachment
    {
        get => _pose.ShownIn(_index);
        set => _pose.Show(_index, value);
    }

    public Color Color
    {
        get => new(this[SlotChannel.Red], this[SlotChannel.Green], this[SlotChannel.Blue], Alpha);
        set => (this[SlotChannel.Red], this[SlotChannel.Green], this[SlotChannel.Blue], Alpha) = value;
    }

    public float Alpha
    {
        get => this[SlotChannel.Alpha];
        set => this[SlotChannel.Alpha] = value;
    }

    /// <summary>Higher is in front. At rest it is the slot's index.</summary>
    public float Order
    {
        get => this[SlotChannel.Order];
        set => this[SlotChannel.Order] = value;
    }

    /// <summary>Around its attachment, in the world; a point at its bone if it has none.</summary>
    public Rect Bounds => Attachment?.BoundsIn(Bone.ToWorld) ?? Rect.Around(Bone.WorldPosition, Vector2.Zero);

    private float this[SlotChannel channel]
    {
        get => _pose[_start + (int)channel];
        set => _pose[_start + (int)channel] = value;
    }

    /// <summary>One of this slot's attachments as the current skin has it, or null.</summary>
    public Attachment? FindAttachment(string? name) => _pose.Dressed(_data.Attachments.GetValueOrDefault(name ?? ""));

    /// <summary>Shows the attachment of that name. False, and no change, if there is none.</summary>
    public bool Show(string name)
    {
        var found = FindAttachment(name);
        if (found is not null)
            Attachment = found;
        return found is not null;
    }

    /// <summary>Shows any sprite where the slot's first attachment lies, or on its bone if it has none.</summary>
    /// <param name="fit">As large as fits that attachment, instead of at its own size.</param>
    public void Show(Sprite sprite, bool fit = true) =>
        Attachment =
            _data.Attachments.Values.FirstOrDefault()?.WithSprite(sprite, fit)
            ?? new Attachment(sprite.Name, sprite, Matrix3x2.Identity);

    public void Hide() => Attachment = null;

    /// <summary>Back to the attachment, colour and order that it has at rest in the current skin.</summary>
    public void Reset()
    {
        Attachment = FindAttachment(_data.Shown);
        Color = _pose.Skin?.Colors.GetValueOrDefault(_data, _data.Color) ?? _data.Color;
        Order = _index;
    }

    public override string ToString() => Name;

    internal bool LiesBehind(RigSlot other) => Order == other.Order ? _index < other._index : Order < other.Order;
}
