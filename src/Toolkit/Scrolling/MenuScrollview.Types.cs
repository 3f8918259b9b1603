namespace Tamsel.Toolkit.Scrolling;

public abstract partial class MenuScrollview
{
    public enum Orientation
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>How the row settles on an item.</summary>
    public enum ScrollEase
    {
        BackOut = 0,
        SineOut = 1,
    }
}
