/*
 * Runs the tool that photographs the game in each language and packs the pictures into an archive.
 * StartTool opens a small scene with a camera and wakes the tool, which starts inactive; the tests
 * then press its buttons and judge it by its log lines, its files and which buttons are active.
 */
using System.IO.Compression;
using Tamsel.LanguageTool;
using Tamsel.LanguageTool.Models;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Tests.Cooking.LanguageTool;

public sealed class LanguageSnapshoterTests
{
    private const string Done = "[LanguageSnapshot] Screenshots completed successfully!";

    [Fact]
    public void A_run_takes_every_language_into_a_fresh_archive_behind_hidden_buttons()
    {
        using var game = StartTool();
        var folder = Config(game).ScreenshotsPath;
        Directory.CreateDirectory(folder);
        // A picture left in the folder must not reach the new archive, whose entries are compared
        // exactly below.
        File.WriteAllText(Path.Combine(folder, "shot_Klingon.png"), "from an earlier run");

        // Without a shelf button on screen, a run that asks for the shelf waits for none.
        game.Finger.Tap(game.Find("ShotsWithShelf"));
        game.Step();
        // The buttons are hidden only while the run lasts, so their state is taken one step after
        // the tap and asserted later.
        var hidden = !game.Find("Shots").Active && !game.Find("Share").Active;
        game.WaitUntil(() => game.Logged.Any(line => line.Message == Done), seconds: 10);

        Assert.True(hidden);
        Assert.True(game.Find("Shots").Active);
        using var archive = ZipFile.OpenRead(Config(game).GetZipPath());
        Assert.Equal(
            LanguageTable.All.Select(language => $"shot_{language.Name}.png").Order(),
            archive.Entries.Select(entry => entry.FullName).Order()
        );
        // Length is the unpacked size, and the floor of 10,000 bytes turns down a picture that is
        // all but empty.
        Assert.All(archive.Entries, entry => Assert.True(entry.Length > 10_000, entry.Name));
        // The run leaves the game in the last language of the table.
        Assert.Equal(LanguageTable.All[^1], LocalizationManager.Language);
    }

    [Fact]
    public void Share_only_tells_of_the_archive_and_a_second_tool_gives_way_to_the_first()
    {
        using var game = StartTool();

        game.Finger.Tap(game.Find("Share"));
        // No run has been made yet, so there is no archive to share.
        Assert.Single(game.Logged, line => line is (LogLevel.Warning, "File not found for sharing"));

        File.WriteAllBytes(Config(game).GetZipPath(), new byte[42]);
        game.Wait(0.7f);
        game.Finger.Tap(game.Find("Share"));
        Assert.Contains(game.Logged, line => line.Message == "✅ File exists, size: 42 bytes");
        Assert.Contains(game.Logged, line => line.Message == $"Would share file: {Config(game).GetZipPath()}");

        game.Open("Second");
        // The first tool outlives the change of scene and is active, so the inactive one is the
        // newcomer.
        var second = game
            .App.Scenes.FindAll<LanguageSnapshoter>(includeInactive: true)
            .Single(tool => !tool.Node.Active);
        second.Node.Active = true;
        game.Step(2);
        // Once awake, the second tool finds the first and is destroyed within two steps.
        Assert.False(second.IsAlive());
        Assert.Single(game.App.Scenes.FindAll<LanguageSnapshoter>(includeInactive: true));
    }

    private static TestGame StartTool()
    {
        var game = TestGame.WithFiles(
            ("Test.scene.yaml", "children: { Camera: { extends: /scenes/camera.yaml } }"),
            ("Second.scene.yaml", "children: { Tool: { extends: /ui/language-tool.yaml } }")
        );
        game.Open("Test");
        var tool = game.Find<LanguageSnapshoter>();
        Assert.False(tool.Node.Active);
        tool.Node.Active = true;
        game.Step();
        return game;
    }

    private static ScreenshotConfiguration Config(TestGame game)
    {
        // The configuration is built without arguments, so the game under test has to be the
        // current one before it is asked for paths.
        game.App.MakeCurrent();
        return new ScreenshotConfiguration();
    }
}
