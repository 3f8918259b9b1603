using System.Reflection;
using Tamsel.Toolkit;

namespace Tamsel.Cooking;

/// <summary>What a host needs to know in order to run the game.</summary>
public static class Game
{
    public const string Title = "Tamsel Cooking";
    public const string AppId = "game.tamsel.cooking";

    /// <summary>Where the types that content may name come from.</summary>
    public static IReadOnlyList<Assembly> Assemblies => [typeof(Game).Assembly, typeof(ToolkitAssembly).Assembly];

    /// <summary>The nearest folder named "content" beside or above the program.</summary>
    public static string FindContentFolder()
    {
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            var content = Path.Combine(folder, "content");
            if (Directory.Exists(content))
                return content;
        }
        throw new DirectoryNotFoundException($"There is no content folder beside or above {AppContext.BaseDirectory}.");
    }
}
