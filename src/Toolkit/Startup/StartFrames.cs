namespace Tamsel.Toolkit.Startup;

/// <summary>
/// In a window, the first scene's opening frames, in which each part of the start-up has a turn of its own while the
/// screen is still blank before the intro. Without a window nothing waits for them.
/// </summary>
public static class StartFrames
{
    /// <summary>
    /// The start-up's own start. The first scene's first frame wakes it whole and is drawn bare; the frame after draws
    /// its pictures for the first time, and so is left to them.
    /// </summary>
    public const int BeforeStartUp = 2;

    /// <summary>The app-wide services make what they make ahead in the frame after the start-up's.</summary>
    public const int BeforeServices = BeforeStartUp + 1;

    /// <summary>The set-up, and what waits for it, come in the frame after the services'.</summary>
    public const int BeforeSetUp = BeforeServices + 1;

    /// <summary>The outside analytics service starts with the set-up, whose first step is light.</summary>
    public const int BeforeReporting = BeforeSetUp;

    /// <summary>The hints' hand is made in the frame after.</summary>
    public const int BeforeHints = BeforeReporting + 1;
}
