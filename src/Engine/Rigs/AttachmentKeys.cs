namespace Tamsel.Engine.Rigs;

/// <summary>What a slot shows from when on. Before the first key the slot is left alone.</summary>
internal sealed class AttachmentKeys(int slot, (float Time, Attachment? Shown)[] keys)
{
    /// <summary>In order of time.</summary>
    public IReadOnlyList<(float Time, Attachment? Shown)> Keys => keys;

    public void Apply(Pose pose, float time)
    {
        var last = keys.Length - 1;
        while (last >= 0 && keys[last].Time > time + Playback.Tolerance)
            last--;
        if (last >= 0)
            pose.Show(slot, pose.Dressed(keys[last].Shown));
    }
}
