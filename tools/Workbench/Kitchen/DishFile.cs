using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Workbench.Kitchen;

/// <summary>A dish's file, and the restaurant in which it is cooked.</summary>
/// <param name="Name">Its type; for a fixture, the name of its file.</param>
/// <param name="File">From the content folder.</param>
public sealed record DishFile(string Name, string File, DishType Type, PackType Pack)
{
    private const string FixtureFolder = "dishes/";
    private const PackType UsualPack = PackType.Pizzeria;

    /// <summary>The restaurants' dishes and the fixture dishes.</summary>
    public static IReadOnlyList<DishFile> All => field ??= AllIn(Repository.Content);

    public bool IsFixture => File.StartsWith(FixtureFolder, StringComparison.Ordinal);

    /// <summary>The dish of that name or in that file, which must lie among the content or the fixtures.</summary>
    public static DishFile? Find(string nameOrPath) =>
        All.FirstOrDefault(recipe => recipe.Name.Equals(nameOrPath, StringComparison.OrdinalIgnoreCase))
        ?? All.FirstOrDefault(recipe =>
            recipe.File == nameOrPath || Repository.Content.Locate(recipe.File) == Path.GetFullPath(nameOrPath)
        );

    /// <summary>Every readable dish file. A fixture is cooked in the restaurant that has a folder for its type.</summary>
    public static List<DishFile> AllIn(ContentLibrary library)
    {
        var files = library.Files().ToList();
        List<DishFile> recipes = [];
        foreach (var file in files.Where(MayBeDish))
        {
            if (TypeOf(library, file) is not { } type)
                continue;

            var home = PackOf(file) ?? PackOf(files.Find(other => other.Contains($"/dishes/{type}/")));
            recipes.Add(new(PackOf(file) is null ? ContentPath.Stem(file) : $"{type}", file, type, home ?? UsualPack));
        }
        return recipes;
    }

    /// <summary>Makes this the dish that the cooking scene runs; a restaurant's own as if a child had chosen it.</summary>
    public void Order(App app)
    {
        app.MakeCurrent();
        AppServices.Install();
        var progress = ControllerProgressData.GetInstance();
        progress.SetCurrentPackType(Pack);
        progress.SetCurrentDishType(Type);
        if (IsFixture)
            app.Provide(new DebugLaunch(Pack, new(File)));
    }

    public override string ToString() => Name;

    private static bool MayBeDish(string file) =>
        ContentPath.IsYaml(file) && $"/{file}".Contains("/dishes/") && !Path.GetFileName(file).StartsWith('_');

    private static PackType? PackOf(string? file) =>
        file?.Split('/') is ["restaurants", var name, ..] && Enum.TryParse<PackType>(name, out var pack) ? pack : null;

    private static DishType? TypeOf(ContentLibrary library, string file)
    {
        try
        {
            return
                library.Document(file) is MapEntry { Tag: nameof(DishData) } dish
                && Enum.TryParse<DishType>((dish["type"] as ScalarEntry)?.Text, out var type)
                ? type
                : null;
        }
        catch (ContentException)
        {
            // The content check names the fault.
            return null;
        }
    }
}
