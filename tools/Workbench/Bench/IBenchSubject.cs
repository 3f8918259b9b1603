namespace Tamsel.Workbench.Bench;

/// <summary>Something whose frames are timed.</summary>
internal interface IBenchSubject
{
    string Name { get; }

    void Step();
    void Draw(WindowSurface surface);
}
