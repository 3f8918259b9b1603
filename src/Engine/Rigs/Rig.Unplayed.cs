namespace Tamsel.Engine.Rigs;

// A rig that plays only a few of its data's animations need not hold the pictures that only the others show.
public sealed partial class Rig
{
    private (HashSet<string> Played, HashSet<Texture> Unplayed)? _playsOnly;

    /// <summary>
    /// From now on the pictures that its slots show neither at rest nor in <paramref name="animations"/>, but for its
    /// skins', are not the rig's to show: for a rig that plays only those, as a host in front of a map's lot greets and
    /// never eats, whose faces and mouths for the table were held, never drawn. In a window they are set aside. Playing
    /// any other animation ends it, and has the workers make them. Setting the data or the skin ends it.
    /// </summary>
    public void PlaysOnly(IEnumerable<string?> animations)
    {
        if (Data is not { } data)
            return;

        var played = animations.OfType<string>().Where(name => data.FindAnimation(name) is not null).ToHashSet();
        var shown = Pose
            .Slots.Select(static slot => slot.FindAttachment(slot.AttachmentAtRest))
            .Concat(
                played
                    .SelectMany(name => data.FindAnimation(name)!.Attachments.SelectMany(static keys => keys.Keys))
                    .Select(static key => key.Shown)
            )
            .OfType<Attachment>()
            .Select(static attachment => attachment.Sprite.Texture)
            .ToHashSet();
        var unplayed = data
            .Build.Slots.SelectMany(static slot => slot.Attachments.Values)
            .Select(static attachment => attachment.Sprite.Texture)
            .Where(picture => !shown.Contains(picture))
            .ToHashSet();
        _playsOnly = (played, unplayed);
        if (unplayed.Count > 0)
            App.Find<Stage>()?.SetAside(unplayed);
    }

    /// <summary>
    /// Ends <see cref="PlaysOnly"/> ahead of the other animations, as a visitor's faces at the table once a dish can
    /// be fed: the workers make what was set aside, for those animations to show it from their first frame.
    /// </summary>
    public void PlaysAll()
    {
        if (_playsOnly is not var (_, unplayed))
            return;

        _playsOnly = null;
        App.Find<Stage>()?.Reached(unplayed, []);
    }

    // An animation beyond those it was to play shows what they left out: it is the rig's again.
    private void PlayedBeyond(string name)
    {
        if (_playsOnly is var (played, _) && !played.Contains(name))
            PlaysAll();
    }

    private IEnumerable<Texture> WithoutUnplayed(IEnumerable<Texture> pictures) =>
        _playsOnly is { Unplayed.Count: > 0 } only
            ? pictures.Where(picture => !only.Unplayed.Contains(picture))
            : pictures;
}
