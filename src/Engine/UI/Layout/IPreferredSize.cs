namespace Tamsel.Engine.UI;

/// <summary>
/// A component that tells layouts and fitters how much room it would like. They ask every frame, so the answers must
/// be cheap. Widths are settled before any height is asked for.
/// </summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    /// <summary>At the present width of the node's rectangle.</summary>
    float PreferredHeight { get; }
}
