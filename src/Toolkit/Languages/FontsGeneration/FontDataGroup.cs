namespace Tamsel.Toolkit.Languages.FontsGeneration;

/// <summary>A font and the languages drawn in it. An empty group stands for a font name that has no font.</summary>
public sealed record FontDataGroup
{
    /// <summary>The font takes its characters as texts ask for them, and is never refilled.</summary>
    public bool IsDynamic { get; init; }

    public string Font { get; init; } = "";
    public IReadOnlyList<string> Languages { get; init; } = [];

    public bool IsEmpty => Font.Length == 0;
}
