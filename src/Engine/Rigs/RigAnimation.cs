namespace Tamsel.Engine.Rigs;

/// <summary>A named run of keys and events.</summary>
public sealed class RigAnimation
{
    internal RigAnimation(string name) => Name = name;

    public string Name { get; }
    public float Duration { get; internal set; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<(float Time, string Name)> Events { get; internal set; } = [];

    internal List<NumberKeys> Numbers { get; } = [];
    internal List<AttachmentKeys> Attachments { get; } = [];

    public override string ToString() => Name;
}
