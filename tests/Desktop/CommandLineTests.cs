/*
 * Runs the game and the workbench as child processes and judges them by exit code, printed lines
 * and what they leave in the data folder. Exit code 2 goes with arguments that are refused, 1 with
 * a launch that fails on what it finds. Under the offscreen video driver the game finds no
 * display, so even a launch that passes every earlier check ends by itself. Only the test that
 * kills a running game needs a virtual display.
 */
using Tamsel.Desktop;

namespace Tamsel.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// The folder's file serves two rows: as settings its first line is refused, hence "file:1",
    /// and as the parent of a data folder it makes that folder impossible to create.
    /// </summary>
    [Theory]
    [InlineData("--colour red", 2, "--colour")]
    [InlineData("--data", 2, "--data")]
    [InlineData("--screen 100x900", 2, "4:3")]
    [InlineData("--language ../de", 2, "--language")]
    [InlineData("--link pizza", 2, "--link")]
    [InlineData("--settings no-such-file", 2, "no-such-file")]
    [InlineData("--settings {folder}/file", 1, "file:1")]
    [InlineData("--data {folder}/file/data", 1, "Cannot keep data")]
    [InlineData("--data {folder}", 1, "no display")]
    public void A_launch_that_cannot_work_says_why_in_one_line(string line, int exitCode, string reason)
    {
        using var folder = new ScratchFolder();
        folder.Write("file", "noSuchServer: here");
        // The line is split before the folder's path goes in, so a path with spaces stays one
        // argument.
        var arguments = Array.ConvertAll(line.Split(' '), word => word.Replace("{folder}", folder.Path));

        using var game = ChildProcess.Own("TamselCooking", arguments, ("SDL_VIDEO_DRIVER", "offscreen"));

        Assert.Equal(exitCode, game.WaitForExit());
        // Exactly one line may be printed; a stack trace or a second message would fail.
        Assert.Contains(reason, Assert.Single(game.Lines));
    }

    [Fact]
    public void A_game_that_finds_no_display_says_so_in_its_log_as_well()
    {
        using var folder = new ScratchFolder();
        using var game = ChildProcess.Own("TamselCooking", ["--data", folder.Path], ("SDL_VIDEO_DRIVER", "offscreen"));

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("no display", File.ReadAllText(Path.Combine(folder.Path, "game.log")));
    }

    // What is done to the lock's file while the first game runs does not let a second one in.
    [Theory]
    [InlineData("")]
    [InlineData("deleted")]
    [InlineData("made a folder")]
    public void A_second_game_on_the_same_data_says_so_and_leaves_it_alone(string lockFile)
    {
        using var folder = new ScratchFolder();
        // The test's own process plays the first game and holds the claim until the method ends.
        using var first = DataFolder.Claim(folder.Path);
        var held = Path.Combine(folder.Path, "game.lock");
        // Both altered cases lose the file; "made a folder" then puts a folder in its place.
        if (lockFile.Length > 0)
            File.Delete(held);
        if (lockFile == "made a folder")
            Directory.CreateDirectory(held);

        using var second = ChildProcess.Own(
            "TamselCooking",
            ["--data", folder.Path],
            ("SDL_VIDEO_DRIVER", "offscreen")
        );

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already", Assert.Single(second.Lines));
        // The second game must be turned away before it starts a log in a folder that is not its
        // own.
        Assert.False(File.Exists(Path.Combine(folder.Path, "game.log")));
    }

    [WindowFact]
    public void A_game_that_is_killed_leaves_its_data_to_the_next()
    {
        using var display = new VirtualDisplay();
        using var folder = new ScratchFolder();
        using (
            var killed = ChildProcess.Own(
                "TamselCooking",
                ["--data", folder.Path],
                [.. display.Environment, ("SDL_AUDIO_DRIVER", "dummy")]
            )
        )
        {
            // A game that is refused the folder writes no log, so once the log exists the game
            // holds the lock, and the kill strikes while it does.
            killed.WaitUntil(() => File.Exists(Path.Combine(folder.Path, "game.log")), "game that runs");
            killed.Kill();
        }

        // The claim is the check itself: it fails the test by throwing if the killed game still
        // held the folder.
        using var next = DataFolder.Claim(folder.Path);
    }

    [Fact]
    public void A_lock_that_cannot_be_taken_refuses_the_start_in_one_line()
    {
        using var folder = new ScratchFolder();
        // The folder in the lock's place is not empty, so deleting it as an empty one would fail
        // as well.
        Directory.CreateDirectory(Path.Combine(folder.Path, "game.lock", "inside"));

        using var game = ChildProcess.Own("TamselCooking", ["--data", folder.Path], ("SDL_VIDEO_DRIVER", "offscreen"));

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("game.lock", Assert.Single(game.Lines));
        Assert.False(File.Exists(Path.Combine(folder.Path, "game.log")));
    }

    [Theory]
    [InlineData("chek", "'chek'")]
    [InlineData("", "command")]
    public void A_workbench_verb_that_is_mistyped_or_missing_is_named(string line, string reason)
    {
        // Dropping empty entries turns the empty line into no arguments at all, not into one empty
        // argument.
        using var workbench = ChildProcess.Own("Workbench", line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(2, workbench.WaitForExit());
        Assert.Contains(reason, Assert.Single(workbench.Lines));
    }
}
