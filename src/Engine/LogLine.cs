namespace Tamsel.Engine;

/// <summary>One line of the log: how much it matters, who wrote it (the class its file holds) and what it says.</summary>
public readonly record struct LogLine(LogLevel Level, string Source, string Message)
{
    /// <summary>The line's source and message, the source left out where the message begins by naming its own.</summary>
    public string Text => Source.Length == 0 || NamesItsSource ? Message : $"{Source}: {Message}";

    // "[EndToCook] Wash" names its own; "[1.0.0]" is only bracketed.
    private bool NamesItsSource => Message.StartsWith('[') && Message.Contains("] ", StringComparison.Ordinal);
}
