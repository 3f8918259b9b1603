using Tamsel.Cooking;
using Tamsel.Workbench;

namespace Tamsel.Tests;

/// <summary>A headless game that fails its test if it logged an error which the test did not expect.</summary>
public sealed partial class TestGame : HeadlessGame
{
    private readonly ScratchFolder? _files;

    public TestGame(GameSetup? setup = null)
        : base(setup) { }

    private TestGame(ScratchFolder files, GameSetup setup)
        : base(setup with { Content = LibraryWith(files) }) => _files = files;

    public static TestGame InScene(string name, GameSetup? setup = null)
    {
        var game = new TestGame(setup);
        game.Open(name);
        return game;
    }

    /// <summary>A game with some files laid over its content. They may name types of the tests.</summary>
    public static TestGame WithFiles(params (string Path, string Text)[] files) => WithFiles(new GameSetup(), files);

    /// <inheritdoc cref="WithFiles(ValueTuple{string, string}[])"/>
    public static TestGame WithFiles(GameSetup setup, params (string Path, string Text)[] files)
    {
        var folder = new ScratchFolder();
        foreach (var (path, text) in files)
            folder.Write(path, text);
        return new TestGame(folder, setup);
    }

    /// <summary>A game in a scene of a camera and the given nodes, written as the entries of <c>children</c>.</summary>
    public static TestGame WithNodes(string yaml)
    {
        var children = string.Concat(yaml.Split('\n').Select(line => $"  {line}\n"));
        var game = WithFiles(("Test.scene.yaml", $"children:\n{children}  Camera: {{ extends: /scenes/camera.yaml }}"));
        game.Open("Test");
        return game;
    }

    /// <summary>Asserts that an error holding this text was logged, and lets it pass.</summary>
    public void ExpectError(string containing) =>
        Assert.True(TakeErrors(containing).Count > 0, $"No error holding '{containing}' was logged.");

    public override void Dispose()
    {
        base.Dispose();
        _files?.Dispose();
        if (TakeErrors() is [_, ..] errors)
            Assert.Fail($"The game logged errors:\n{string.Join('\n', errors.Distinct())}");
    }

    private static ContentLibrary LibraryWith(ScratchFolder files) =>
        new(
            [Repository.ContentFolder, Repository.FixtureFolder, files.Path],
            [.. Game.Assemblies, typeof(Repository).Assembly, typeof(TestGame).Assembly]
        );
}
