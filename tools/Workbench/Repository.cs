using Tamsel.Cooking;

namespace Tamsel.Workbench;

/// <summary>The folders of the checkout that the workbench runs in.</summary>
public static class Repository
{
    public static string ContentFolder { get; } = Game.FindContentFolder();
    public static string Root { get; } = Path.GetDirectoryName(ContentFolder)!;

    /// <summary>Scenes and records that only tests and the workbench see, laid over the game's content.</summary>
    public static string FixtureFolder { get; } = Path.Combine(Root, "tests", "Fixtures");

    /// <summary>The game's content with the fixtures, whose components live in the workbench.</summary>
    public static ContentLibrary Content { get; } = NewContent();

    /// <summary>
    /// The same content in a library of its own, which shares no parsed record or picture with <see cref="Content"/>:
    /// what reads it has no pixels made for the window that the shared one draws in.
    /// </summary>
    public static ContentLibrary NewContent() =>
        new([ContentFolder, FixtureFolder], [.. Game.Assemblies, typeof(Repository).Assembly]);
}
