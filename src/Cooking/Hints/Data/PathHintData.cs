/*
 * Adds to the subjects a function that supplies the path, itself replaceable after construction.
 */
namespace Tamsel.Cooking.Hints;

public class PathHintData(IReadOnlyList<HintableItem> subjects, Func<IReadOnlyList<Vector2>> getPath)
    : BaseHintData(subjects)
{
    /// <summary>Asked anew for each hint.</summary>
    public Func<IReadOnlyList<Vector2>> GetPath { get; set; } = getPath;
}
