namespace Tamsel.Engine.Rigs;

/// <summary>
/// Draws and animates a <see cref="RigData"/>. All of it can be used before it has woken; its time passes only while
/// it runs. Unknown names answer null and never throw.
/// </summary>
public sealed partial class Rig : Renderer, IChecked
{
    private Pose? _pose;

    /// <summary>Setting it starts afresh: nothing plays on, and bones and slots found before are no longer its own.</summary>
    [Authored]
    public RigData? Data
    {
        get;
        set
        {
            field = value;
            (_pose, _stages, _clear, _playsOnly) = (null, null, null, null);
            _tracks.ForEach(static track => track.Clear());
        }
    }

    /// <summary>Setting it resets the slots. Null, or a skin that the data lacks, shows the rig's own pictures.</summary>
    [Authored]
    public string? Skin
    {
        get;
        set
        {
            field = value;
            (_clear, _playsOnly) = (null, null);
            if (_pose is not null)
                ResetSlots();
        }
    }

    /// <summary>Under a canvas, where a unit is a pixel, this is 1.</summary>
    [Authored]
    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    public IReadOnlyList<Bone> Bones => Pose.Bones;
    public IReadOnlyList<RigSlot> Slots => Pose.Slots;

    /// <summary>The slots as they lie now, from back to front.</summary>
    public IReadOnlyList<RigSlot> DrawOrder => Pose.DrawOrder;

    /// <summary>Around the attachments in the present pose.</summary>
    public override Rect LocalBounds => AttachmentBounds(withUnseen: false) ?? default;

    /// <summary>
    /// Around the attachments in the present pose, in the node's space; with <paramref name="withUnseen"/> also around
    /// those of slots faded out. None when no slot shows a picture.
    /// </summary>
    public Rect? AttachmentBounds(bool withUnseen)
    {
        Rect? bounds = null;
        foreach (var slot in Pose.Slots)
        {
            if (slot.Attachment is not { Ink.Width: > 0 } shown || (slot.Alpha <= 0 && !withUnseen))
                continue;

            var own = shown.BoundsIn(slot.Bone.ToRig);
            bounds = bounds.Including(own);
        }
        return bounds;
    }

    internal Matrix3x2 RootToNode =>
        Matrix3x2.CreateScale((Data?.Scale ?? 1) * Sprite.DefaultPixelsPerUnit / PixelsPerUnit);

    private Pose Pose => _pose ?? Assemble();

    public Bone? FindBone(string? name)
    {
        foreach (var bone in Pose.Bones)
        {
            if (bone.Name == name)
                return bone;
        }
        return null;
    }

    public RigSlot? FindSlot(string? name)
    {
        foreach (var slot in Pose.Slots)
        {
            if (slot.Name == name)
                return slot;
        }
        return null;
    }

    /// <summary>Undoes what code has set on the slots.</summary>
    public void ResetSlots()
    {
        Pose.Skin = Data?.Skins.GetValueOrDefault(Skin ?? "");
        Pose.Slots.ForEach(static slot => slot.Reset());
        ApplyPose();
    }

    /// <summary>Undoes what code has set on the bones and the slots.</summary>
    public void ResetPose()
    {
        Pose.Bones.ForEach(static bone => bone.Reset());
        ResetSlots();
    }

    public IEnumerable<string> FindFaults()
    {
        if (_animation is not null && !Has(_animation))
            yield return $"The rig has no animation '{_animation}'.";
        if (Skin is not null && Data?.HasSkin(Skin) != true)
            yield return $"The rig has no skin '{Skin}'.";
    }

    protected override void OnEnable() => App.Get<RigSystem>().Running.Add(this);

    protected override void OnDisable() => App.Get<RigSystem>().Running.Remove(this);

    internal override void Draw(Painter painter)
    {
        foreach (var slot in Pose.DrawOrder)
        {
            if (slot.Attachment is not { } shown || slot.Alpha <= 0)
                continue;

            if (shown.Shape is { } shape)
                DrawShaped(painter, slot, shown, shape);
            else
                DrawClipped(painter, slot, shown);
        }
    }

    private static void DrawClipped(Painter painter, RigSlot slot, Attachment shown)
    {
        if (shown.Clip is { } clip)
        {
            painter.Canvas.Save();
            painter.Place(slot.Bone.ToRig);
            painter.Canvas.ClipRect(clip.ToSkia(), antialias: true);
        }
        painter.DrawTexture(shown.Sprite.Texture, shown.Sprite.Bounds, shown.Placement * slot.Bone.ToRig, slot.Color);
        if (shown.Clip is not null)
            painter.Canvas.Restore();
    }

    // The shape is drawn first, and what it wears over it, only where it has drawn.
    private static void DrawShaped(Painter painter, RigSlot slot, Attachment shown, Attachment shape)
    {
        var area = shape.BoundsIn(Matrix3x2.Identity).ToSkia();
        painter.Place(slot.Bone.ToRig);
        painter.BeginShape(area);
        painter.DrawTexture(shape.Sprite.Texture, shape.Sprite.Bounds, shape.Placement * slot.Bone.ToRig, Color.White);
        painter.Place(slot.Bone.ToRig);
        painter.BeginWornOverShape(area);
        painter.DrawTexture(shown.Sprite.Texture, shown.Sprite.Bounds, shown.Placement * slot.Bone.ToRig, slot.Color);
        painter.EndShape();
    }

    private Pose Assemble()
    {
        var pose = _pose = new Pose(this, Data?.Build ?? new RigBuild());
        ResetPose();
        Play(_animation, _loop);
        return pose;
    }

    private sealed class RigSystem : IFrameSystem
    {
        public Roster<Rig> Running { get; } = new();
        public FramePhase Phase => FramePhase.Animation;

        public void Step() =>
            Running.ForEach(static rig =>
                rig.Advance((rig.UsesRealTime ? Time.RealDelta : Time.Delta) * rig.TimeScale)
            );
    }
}
