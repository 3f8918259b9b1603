namespace Tamsel.Engine.Rendering;

/// <summary>How a picture is laid over the screen, which tells what part of it a screen can ever show.</summary>
internal enum ScreenFit
{
    /// <summary>Anywhere, at any size: all of it may show.</summary>
    Free,

    /// <summary>Grown to cover the screen, centred, as a backdrop is: only what a screen of the window's shape shows.</summary>
    Cover,

    /// <summary>
    /// At its own size, centred across the screen, and slid along its height over it, as a picture that sweeps a step
    /// away: every row may show, but only the columns that the screen's width shows.
    /// </summary>
    Slide,
}
