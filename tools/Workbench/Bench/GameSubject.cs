using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

internal sealed class GameSubject : IBenchSubject, IDisposable
{
    public GameSubject(BenchScene scene)
    {
        Name = scene.Name;
        scene.Arrange(Game);
    }

    public string Name { get; }
    public HeadlessGame Game { get; } = new();

    public void Step() => Game.Step();

    public void Draw(WindowSurface surface) => surface.Draw(Game.App);

    public void Dispose() => Game.Dispose();
}
