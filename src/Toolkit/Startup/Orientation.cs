namespace Tamsel.Toolkit.Startup;

/// <summary>How an app that knows no better holds the screen at its start.</summary>
public enum Orientation
{
    Landscape = 0,
    Portrait = 1,
}
