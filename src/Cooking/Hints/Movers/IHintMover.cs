using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

/// <summary>One small show of one gesture.</summary>
public interface IHintMover
{
    /// <summary>Whether a press that counts stops it.</summary>
    bool IsDismissible { get; }

    void InjectHintSettings(HintSettings settings, MechanicType mechType);

    /// <summary>Plays once. The token stops it in that very moment, and it then ends as cancelled.</summary>
    Task Show(HintCursorViewBase cursor, CancellationToken token);
}
