namespace Tamsel.Engine.Rigs;

/// <summary>Other pictures for some of a rig's attachments, and other resting colours for some of its slots.</summary>
internal sealed class Skin
{
    /// <summary>From the rig's own attachment to what stands in for it; null leaves it out.</summary>
    public Dictionary<Attachment, Attachment?> Replacements { get; } = [];

    public Dictionary<SlotData, Color> Colors { get; } = [];
}
