/*
 * Builds the bones and slots of a rig from its picture and the entries of its file. Read works in
 * an order on which the later steps rest: bones, an empty slot for each group, the written slots,
 * the groups left over, and last the moves before or after a neighbour. Slots come after bones
 * because attachments are placed against a bone's pivot. The steps all change the same RigBuild,
 * so an instance is for one Read.
 */
using System.IO.Enumeration;

namespace Tamsel.Engine.Rigs;

/// <summary>Reads a rig's bones and slots. Each group of the picture is a slot unless the file says otherwise.</summary>
internal sealed class BuildReader(RigPicture picture, Dictionary<string, RawEntry> bones)
{
    private readonly RigBuild _build = new();
    private readonly HashSet<string> _begunBones = [];

    public RigBuild Read(Dictionary<string, RawEntry> slots)
    {
        if (bones.TryGetValue(RigBuild.RootName, out var root))
            throw root.Fault("Every rig has the bone 'root' already; 'origin' places it.");
        foreach (var (name, written) in bones)
            BoneNamed(name, written);

        _build.Slots.AddRange(picture.Parts.Keys.Select(NewSlot));
        foreach (var (name, written) in slots)
            ReadSlot(name, written);
        // Left until now because GatherParts knows a group's untouched slot by its lack of
        // attachments.
        foreach (var slot in _build.Slots.Where(slot => !slots.ContainsKey(slot.Name)))
            AddPart(slot, slot.Name);
        foreach (var (name, written) in slots)
            Reorder(name, written);
        return _build;
    }

    /// <summary>
    /// Adds a bone after its parent, whatever their order in the file, and answers its index. Pose
    /// relies on this, as it looks up each parent among the bones already made.
    /// </summary>
    private int BoneNamed(string name, RawEntry askedBy)
    {
        if (_build.BoneIndex(name) is >= 0 and var known)
            return known;
        if (!bones.TryGetValue(name, out var written))
            throw askedBy.Fault($"There is no bone '{name}'.");
        // A bone that was begun but is not in the build yet still waits for its parent, so meeting
        // it again closes a ring: a asks for b, which asks for a.
        if (!_begunBones.Add(name))
            throw written.Fault($"The bone '{name}' hangs from itself.");

        var words = written.Words;
        var pivot = words switch
        {
            { Length: 2 or 3 } => picture.ToRig(new Vector2(words[0].As<float>(), words[1].As<float>())),
            [_] when picture.Parts.TryGetValue(name, out var part) => picture.MiddleOf(part.Sprite),
            _ => throw written.Fault(
                "Expected [x, y], [x, y, parent], or only the parent for a bone named as a group."
            ),
        };
        // Two words are only a place, so the bone hangs from the root at index 0; of one or three,
        // the last names the parent.
        var parent = words.Length == 2 ? 0 : BoneNamed(words[^1].Text, written);
        _build.Bones.Add(new BoneData(name, parent, pivot));
        return _build.Bones.Count - 1;
    }

    private SlotData NewSlot(string name) => new(name) { Bone = Math.Max(_build.BoneIndex(name), 0) };

    private void ReadSlot(string name, RawEntry written)
    {
        var isBoneOnly = written.Entry is ScalarEntry { Text: not "" };
        if (!isBoneOnly)
            written.AllowOnly("bone", "parts", "picture", "attachments", "show", "color", "alpha", "before", "after");
        else if (!picture.Parts.ContainsKey(name))
            throw written.Fault($"The picture has no group '{name}'.");

        var slot = NewSlot(name);
        // The bone is settled before any attachment is read, since each is placed relative to its
        // pivot.
        if ((isBoneOnly ? written : written["bone"]) is { } bone)
            slot.Bone = BoneNamed(bone.Text, bone);
        GatherParts(slot, written["parts"]);
        ReadAttachments(slot, written);
        slot.Color = written["color"]?.As<Color>() ?? slot.Color;
        // A written 'alpha' wins over the one in 'color'.
        slot.Color = slot.Color.WithAlpha(written["alpha"]?.As<float>() ?? slot.Color.A);
    }

    // The slot takes the place of the backmost group that it gathers; one that gathers none goes to the front.
    private void GatherParts(SlotData slot, RawEntry? patterns)
    {
        var named = patterns?.Items.SelectMany(PartsMatching) ?? [];
        // Intersect keeps the picture's order and drops the slot's own name if no group has it.
        var parts = picture.Parts.Keys.Intersect(named.Append(slot.Name)).ToList();
        var place = _build.Slots.FindIndex(IsGathered);
        _build.Slots.RemoveAll(IsGathered);
        // If a slot gathers b and d from a, b, c, d, the place is 1 and the result is a, the slot,
        // c. The place has to be found before the removal.
        _build.Slots.Insert(place < 0 ? _build.Slots.Count : place, slot);
        parts.ForEach(part => AddPart(slot, part));

        bool IsGathered(SlotData other) => other.Attachments.Count == 0 && parts.Contains(other.Name);
    }

    private List<string> PartsMatching(RawEntry pattern)
    {
        // The pattern may hold * and ?, and the match ignores case.
        var parts = picture
            .Parts.Keys.Where(part => FileSystemName.MatchesSimpleExpression(pattern.Text, part))
            .ToList();
        return parts.Count > 0 ? parts : throw pattern.Fault($"The picture has no group '{pattern.Text}'.");
    }

    private void AddPart(SlotData slot, string name)
    {
        var (sprite, isHidden) = picture.Parts[name];
        slot.Attachments[name] = picture.InPlace(name, sprite, _build.Bones[slot.Bone]);
        // The first visible group is shown; hidden ones are attached but wait to be named.
        if (!isHidden)
            slot.Shown ??= name;
    }

    private void ReadAttachments(SlotData slot, RawEntry written)
    {
        var bone = _build.Bones[slot.Bone];
        if (written["picture"] is { } only)
            (slot.Attachments[slot.Name], slot.Shown) = (picture.ReadAttachment(slot.Name, only, bone), slot.Name);
        foreach (var (key, value) in written["attachments"]?.Pairs ?? [])
            slot.Attachments[key.Text] = picture.ReadAttachment(key.Text, value, bone);
        // Comes last so that it can name a gathered group as well as an attachment read above;
        // 'off' leaves nothing shown.
        if (written["show"] is { } shown)
            slot.Shown = AnimationReader.ReadShown(slot, shown)?.Name;
    }

    private void Reorder(string name, RawEntry written)
    {
        if ((written["before"] ?? written["after"]) is not { } neighbour)
            return;

        var slot = _build.Slots[_build.SlotIndex(name)];
        // Taken out before the neighbour is looked up, so the index fits the shorter list and a
        // slot cannot name itself. For a, b, c with a after c, c is found at 1 and a goes in at 2.
        _build.Slots.Remove(slot);
        var place = _build.SlotIndex(neighbour.Text);
        if (place < 0)
            throw neighbour.Fault($"There is no other slot '{neighbour.Text}'.");
        _build.Slots.Insert(written["before"] is null ? place + 1 : place, slot);
    }
}
