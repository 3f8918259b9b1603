/*
 * Maps a rig's own attachments to what a skin shows in their stead, and its slots to colours. Read
 * first replaces whole groups from the skin's picture and then goes through the single entries, so
 * a single attachment wins over its group wherever it stands in the file. Pose.Dressed looks the
 * replacements up by the rig's own attachment.
 */
namespace Tamsel.Engine.Rigs;

/// <summary>
/// Reads a skin: another SVG with some of the same groups, alone or as <c>picture</c> beside <c>colors</c> for slots
/// and other pictures for single attachments.
/// </summary>
internal static class SkinReader
{
    public static Skin Read(RawEntry written, RigBuild build, RigPicture picture)
    {
        Skin skin = new();
        var isPictureOnly = written.Entry is ScalarEntry { Text: not "" };
        if ((isPictureOnly ? written : written["picture"]) is { } other)
            ReplaceGroups(skin, other, build, picture);

        foreach (var (key, value) in isPictureOnly ? [] : written.Pairs)
        {
            if (key.Text == "colors")
                ReadColors(skin, value, build);
            else if (key.Text != "picture")
                ReplaceAttachment(skin, key, value, build, picture);
        }
        return skin;
    }

    private static void ReplaceGroups(Skin skin, RawEntry written, RigBuild build, RigPicture picture)
    {
        // Only the parts of the skin's picture are used; the rig's picture places them, so its
        // frame and origin count.
        foreach (var (name, part) in new RigPicture(written, origin: null).Parts)
        {
            // Several slots may hold an attachment of this name, and each gets a replacement
            // placed for its own bone.
            foreach (var (own, bone) in AttachmentsNamed(name, build))
                skin.Replacements[own] = picture.InPlace(name, part.Sprite, bone);
        }
        // Single groups unknown to the rig are passed over; only a picture without any match
        // fails.
        if (skin.Replacements.Count == 0)
            throw written.Fault($"{written.Text} has none of the rig's groups.");
    }

    private static void ReplaceAttachment(Skin skin, RawEntry key, RawEntry value, RigBuild build, RigPicture picture)
    {
        var replaced = AttachmentsNamed(key.Text, build).ToList();
        if (replaced.Count == 0)
            throw key.Fault($"There is no attachment '{key.Text}'.");

        // Null is stored rather than left out: Pose.Dressed then shows nothing, whereas a missing
        // entry would show the rig's own.
        var isLeftOut = value.Entry is ScalarEntry { Text: "off" };
        foreach (var (own, bone) in replaced)
            skin.Replacements[own] = isLeftOut ? null : picture.ReadAttachment(key.Text, value, bone);
    }

    private static void ReadColors(Skin skin, RawEntry written, RigBuild build)
    {
        foreach (var (key, value) in written.Pairs)
        {
            var slot = build.Slots.Find(slot => slot.Name == key.Text);
            skin.Colors[slot ?? throw key.Fault($"There is no slot '{key.Text}'.")] = value.As<Color>();
        }
    }

    private static IEnumerable<(Attachment Own, BoneData Bone)> AttachmentsNamed(string name, RigBuild build) =>
        build
            .Slots.Where(slot => slot.Attachments.ContainsKey(name))
            .Select(slot => (slot.Attachments[name], build.Bones[slot.Bone]));
}
