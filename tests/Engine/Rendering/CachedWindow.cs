using SkiaSharp;
using Tamsel.Workbench;

namespace Tamsel.Tests.Engine.Rendering;

/// <summary>The game's frames drawn as in a window one to one, whose pictures the cache keeps and lets go.</summary>
internal sealed class CachedWindow : IDisposable
{
    private readonly TestGame _game;
    private readonly SKSurface _surface;
    private readonly float _density;

    /// <param name="game">
    /// A game in content of its own: the pixels of a library's pictures are one cache, shared by every game that reads
    /// it. In the content that tests beside it read, their scenes would set aside and let go of what this window's
    /// scenes made ahead, in the frames that it draws, and make ahead what this one set aside.
    /// </param>
    public CachedWindow(TestGame game)
    {
        Assert.False(
            game.App.Content.Library == Repository.Content,
            "A window draws in content of its own, not in the content that tests beside it read."
        );
        _game = game;
        Cache = RasterCache.Of(game.App.Content.Library);
        _density = Cache.WindowDensity;
        Cache.WindowDensity = 1;

        // A window draws from its start, and what its scenes set aside goes with the frames it draws.
        _ = game.App.Get<Stage>();
        _surface = SKSurface.Create(new SKImageInfo((int)game.App.Screen.Size.X, (int)game.App.Screen.Size.Y));
    }

    public RasterCache Cache { get; }

    public void DrawFrame() =>
        _game.App.Get<Stage>().DrawScreen(_surface.Canvas, new Rect(Vector2.Zero, _game.App.Screen.Size));

    /// <summary>Opens the scene, draws its first frame and waits for the workers.</summary>
    public void Enter(string scene)
    {
        _game.Open(scene);
        DrawAndAwait();
    }

    /// <summary>
    /// Draws a frame, which lets go of what was left and asks for what is missing, and waits for the workers.
    /// </summary>
    public void DrawAndAwait()
    {
        DrawFrame();
        TextureTests.AwaitWorkers(_game, Cache);
    }

    /// <summary>
    /// Waits for the workers between two frames, with no frame going by: what they were asked for is made before the
    /// next, as on a machine fast enough, however busy this one is.
    /// </summary>
    public void AwaitWorkersBetweenFrames() =>
        Assert.True(
            SpinWait.SpinUntil(() => !Cache.IsBusy, TextureTests.WorkersPatience),
            $"The workers were still busy after {TextureTests.WorkersPatience.TotalSeconds} s."
        );

    /// <summary>Whether the cache holds pixels of the picture at this path, at any size.</summary>
    public bool Holds(string path) => Cache.Held(int.MaxValue).Largest.Exists(held => held.Path == path);

    /// <summary>Whether the cache still has the sprite's pixels for showing it at this scale, which it makes if not.</summary>
    public bool IsKept(Sprite sprite, float scale = 1)
    {
        var before = Cache.Bytes;
        sprite.Texture.RasterFor(Shown(scale));
        return Cache.Bytes == before;
    }

    /// <summary>How wide the pixels that the sprite is shown with at this scale are, which this may make.</summary>
    public int Width(Sprite sprite, float scale) => sprite.Texture.RasterFor(Shown(scale))!.Value.Image.Width;

    private static Showing Shown(float scale) => new(scale, 1, false, false, Card: null);

    public void Dispose()
    {
        _surface.Dispose();
        Cache.WindowDensity = _density;
    }
}
