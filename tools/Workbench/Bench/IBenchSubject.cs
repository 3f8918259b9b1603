namespace Tamsel.Workbench.Bench;

/// <summary>Something whose frames are timed.</summary>
internal interface IBenchSubject
{
    string Name { get; }

    /// <summary>The frames left out of the timing while the subject settles; the slowest of them is still told.</summary>
    int WarmUpFrames => Timings.WarmUpFrames;

    /// <summary>Whether a child sees the frame just drawn. A hidden one is not timed at all.</summary>
    bool IsSeen => true;

    /// <summary>Whether there is nothing more to time, however many frames were asked for.</summary>
    bool IsOver => false;

    void Step();
    void Draw(WindowSurface surface);
}
