/*
 * Runs the programs as child processes on a virtual X display and judges them from outside: by
 * pixels, printed lines, written files and exit code. Each test makes its display first and hands
 * the display's environment to the program, then polls until the expected thing shows and ends the
 * program with Terminate. The using declarations are disposed in reverse, so the program goes
 * before the folder and the display that it uses.
 */
using Tamsel.Cooking;

namespace Tamsel.Tests.Desktop;

public sealed class RealWindowTests
{
    /// <summary>
    /// A reason such as "slow. It offers OpenGL 1.0" begins with this text's last word, and it is
    /// looked for in the very line that holds this text.
    /// </summary>
    private const string SlowDrawing = "so drawing will be slow";

    [WindowTheory]
    [InlineData("SDL_OPENGL_LIBRARY", "libGL.so.1", "drawn by OpenGL", null)]
    [InlineData("SDL_OPENGL_LIBRARY", "no-such-library.so", "drawn by the processor", "There is no OpenGL")]
    // The test's display refuses indirect contexts, so OpenGL fails only as the context is made.
    [InlineData("LIBGL_ALWAYS_INDIRECT", "1", "drawn by the processor", "OpenGL failed as it started")]
    // An OpenGL too old to draw with starts, and then is given up with what it is.
    [InlineData("MESA_GL_VERSION_OVERRIDE", "1.0", "drawn by the processor", "slow. It offers OpenGL 1.0")]
    public void The_tomato_follows_a_drag_in_a_resized_window(
        string variable,
        string value,
        string drawnBy,
        string? withoutOpenGl
    )
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Own(
            "Workbench",
            ["play", "--scene", "Showcase", "--verbose"],
            [.. display.Environment, (variable, value), ("SDL_AUDIO_DRIVER", "no-such-driver")]
        );
        game.WaitForLine("Showcase is open");
        bool IsTomatoAt(int x, int y) => display.PixelAt(x, y) is { R: > 0.8f, G: < 0.5f, B: < 0.4f };

        // The screen at half its size, with a bar of 100 above it: the tomato lies at (562, 470).
        display.Do("search", "--onlyvisible", "--name", Game.Title, "windowmove", "0", "0", "windowsize", "864", "740");
        // The pixel at y 95 lies in the bar of 100, so black there, along with a red tomato below,
        // shows that the window has taken its new size. A drag made sooner could miss the tomato.
        game.WaitUntil(() => IsTomatoAt(562, 480) && display.PixelAt(700, 95) == Color.Black, "letterboxed tomato");
        Assert.False(IsTomatoAt(450, 310));

        display.Do("mousemove 562 470 mousedown 1 mousemove 520 400 mousemove 450 300 mouseup 1".Split(' '));
        game.WaitUntil(() => IsTomatoAt(450, 310) && !IsTomatoAt(562, 480), "answer to the drag");

        Assert.True(game.Terminate() == 0, string.Join('\n', game.Lines));
        Assert.Contains(game.Lines, line => line.Contains(drawnBy));

        // Each thing that is missing is said once, in a line of its own.
        Assert.Single(game.Lines, line => line.Contains("no sound device"));
        var slowDrawing = game.Lines.Where(line => line.Contains(SlowDrawing));
        if (withoutOpenGl is null)
            Assert.Empty(slowDrawing);
        else
            Assert.Contains(withoutOpenGl, Assert.Single(slowDrawing));
    }

    [WindowFact]
    public void The_showcase_is_heard_on_the_sound_device()
    {
        using var display = new VirtualDisplay();
        using var folder = new ScratchFolder();
        // Made empty beforehand, since the wait below reads it from its first try and would throw
        // if it were not there.
        var recording = folder.Write("device.raw", "");
        using var game = ChildProcess.Own(
            "Workbench",
            ["play", "--scene", "Showcase"],
            [.. display.Environment, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording)]
        );

        game.WaitUntil(() => File.ReadAllBytes(recording).Any(sample => sample != 0), "sound");

        Assert.Equal(0, game.Terminate());
    }

    [WindowFact]
    public void The_game_opens_on_its_first_scene_and_logs_to_its_data_folder_alone()
    {
        using var display = new VirtualDisplay();
        using var data = new ScratchFolder();
        using var game = ChildProcess.Own(
            "TamselCooking",
            ["--data", data.Path, "--screen", "phone"],
            [.. display.Environment, ("SDL_AUDIO_DRIVER", "dummy")]
        );

        game.WaitUntil(() => display.PixelAt(600, 380) != Color.Black, "picture");

        Assert.Equal(0, game.Terminate());
        // Nothing may be printed here: what the game has to say is looked for in game.log.
        Assert.Empty(game.Lines);
        Assert.Contains("The window is open", File.ReadAllText(Path.Combine(data.Path, "game.log")));
    }
}
