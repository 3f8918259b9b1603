namespace Tamsel.Workbench.Serving;

public enum ServerMood
{
    Well,

    /// <summary>Sends half of an answer, and the rest only once the mood has changed.</summary>
    Slow,

    /// <summary>Sends an answer a byte a second, and the rest at once when the mood has changed.</summary>
    Trickle,

    /// <summary>Hangs up without a word.</summary>
    Down,

    /// <summary>Answers everything with status 200 and bytes that mean nothing.</summary>
    Rubbish,
}
