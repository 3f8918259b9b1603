namespace Tamsel.Toolkit.Input;

/// <summary>The names by which the interface asks for the keys that go through it.</summary>
public static class InputAxes
{
    /// <summary>The left and right arrows.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>The up and down arrows.</summary>
    public const string Vertical = "Vertical";

    /// <summary>The return key and the space bar.</summary>
    public const string Submit = "Submit";

    /// <summary>The back key, which on a keyboard is the escape key.</summary>
    public const string Cancel = "Cancel";
}
