/*
 * Checks that a dish fits the pack, restaurant, manifest and mechanics that it relies on, and
 * looks for icons copied between dishes. Check reports the listings and steps of each recipe
 * first, then compares the icons; fixtures skip the listing and icon tests. Icons are read from
 * the library passed in, but the rest is loaded through App.Current, so an app that serves the
 * same library must be current before Check is called.
 */
using System.Security.Cryptography;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Checks;

/// <summary>What a dish needs of the files around it. Its steps' own rules are asked when it is loaded.</summary>
internal static class DishRules
{
    private static ContentStore Content => App.Current.Content;

    public static void Check(ContentCheck check, ContentLibrary library)
    {
        var recipes = DishFile.AllIn(library);
        foreach (var recipe in recipes)
            check.Try(new Place(recipe.File), () => check.Report(new Place(recipe.File), FindFaults(recipe)));
        ReportCopiedIcons(check, library, recipes.Where(recipe => !recipe.IsFixture));
    }

    /// <summary>A dish's icon is drawn for it: one that is the very file of another dish's is a copy left behind.</summary>
    private static void ReportCopiedIcons(ContentCheck check, ContentLibrary library, IEnumerable<DishFile> recipes)
    {
        var drawnFor = new Dictionary<string, string>();
        foreach (var recipe in recipes)
        {
            // The icon lies beside the dish's own file, and content paths use forward slashes
            // whatever the system's separator is.
            var icon = Path.GetDirectoryName(recipe.File)!.Replace('\\', '/') + "/icon.svg";
            if (library.Locate(icon) is null)
                continue;

            // Compares bytes, not looks: two files that draw the same but differ by one space
            // count as different pictures.
            var picture = Convert.ToHexString(SHA256.HashData(library.ReadBytes(icon)));
            // The first icon with a given hash stays the reference. If three dishes share a
            // picture, the second and third are reported, and both messages name the first.
            if (drawnFor.TryGetValue(picture, out var first))
                check.Report(
                    new Place(icon),
                    [$"It is the same picture as {first}: the dish needs an icon of its own."]
                );
            else
                drawnFor[picture] = icon;
        }
    }

    /// <summary>
    /// Loads the pack and the dish at once, but the tests run lazily, as the caller goes through
    /// the result. That is why Report stands inside Try together with this call.
    /// </summary>
    private static IEnumerable<string> FindFaults(DishFile recipe)
    {
        var pack = Content.Load<PackData>($"restaurants/{recipe.Pack}/pack.yaml");
        var dish = Content.Load<DishData>(recipe.File);
        var steps = dish
            .Mechanics.SelectMany(
                (step, index) => FindFaults(step, pack).Select(fault => $"Step {index}, {step.Type}: {fault}")
            )
            .Concat(FindDroppedSheets(dish));
        // A fixture is tested for its steps only, since it need not be listed anywhere.
        return recipe.IsFixture ? steps : FindMissingListings(recipe, pack).Concat(steps);
    }

    /// <summary>
    /// Dough is rolled to be cut, cooked or laid on: a step after it that lays its pieces on a board of its own throws
    /// the child's sheet away.
    /// </summary>
    private static IEnumerable<string> FindDroppedSheets(DishData dish)
    {
        var steps = dish.Mechanics;
        // Starts at 1 because each step is compared with the one just before it. With LayerDough
        // at 2 and fresh shapes at 3, the fault is given to step 3 and names step 2.
        for (var index = 1; index < steps.Count; index++)
            if (
                steps[index - 1].Type == MechanicType.LayerDough
                && steps[index] is ShapesDataPlus { HasInputFromResult: false }
            )
                yield return $"Step {index}, Shapes: it lays its pieces fresh, and the dough rolled in step {index - 1} is never seen again.";
    }

    /// <summary>
    /// A dish must be found from four sides: its folder, the pack's references, the restaurant's
    /// previews and the manifest. Each is tested by itself, so one run can name several faults.
    /// </summary>
    private static IEnumerable<string> FindMissingListings(DishFile recipe, PackData pack)
    {
        var (dish, folder) = (recipe.Type, $"restaurants/{recipe.Pack}");
        // The closing slash matters: without it, a folder whose name merely begins with the dish's
        // name would pass.
        if (!recipe.File.StartsWith($"{folder}/dishes/{dish}/", StringComparison.Ordinal))
            yield return $"{dish} belongs in {folder}/dishes/{dish}.";
        if (pack.PackReference.GetDishReference(dish)?.Path != recipe.File)
            yield return $"The dishRefs of {folder}/pack.yaml do not lead {dish} to this file.";
        var restaurant = Content.Load<CharScenePackData>($"{folder}/restaurant.yaml");
        // The icon for a dish that ends with BoiledOut is asked about only once the dish is among
        // the previews, so a missing preview gives one fault, not two.
        if (!restaurant.HasPreview(dish))
            yield return $"{dish} is not among the previews of {folder}/restaurant.yaml.";
        else if (
            Content.Load<DishData>(recipe.File).Mechanics[^1].Type == MechanicType.BoiledOut
            && !restaurant.ShouldUseReadyIcon(dish)
        )
            yield return $"{dish} ends with BoiledOut, which leaves no picture: without useReadyIcon and a readyIcon in {folder}/restaurant.yaml its photograph is blank.";
        if (!Content.Load<DishManifest>(DishManifest.Address).GetDishesInPack(recipe.Pack).Contains(dish))
            yield return $"{dish} is not listed under {recipe.Pack} in {DishManifest.Address}.";
    }

    private static IEnumerable<string> FindFaults(MechanicData step, PackData pack)
    {
        var file = $"mechanics/{step.Type}/{step.Type}.yaml";
        // Exists is asked first, so that a missing file becomes a fault here and is never loaded.
        // Without a mechanic the tests below have nothing to ask, so the method ends.
        if (!Addresses.Exists(file) || Content.Load<Node>(file).Get<ICookable>() is not { } mechanic)
        {
            yield return $"There is no {file} with a mechanic on its root.";
            yield break;
        }

        if (mechanic.Type != step.Type)
            yield return $"The mechanic in {file} has the type {mechanic.Type}.";
        // The background depends on both the step's data and the view type of its mechanic.
        if (GameModel.FindReference(pack.PackReference, step, mechanic.ViewType) is null)
            yield return $"{pack.Type} has no background for it among its {ListOf(step, mechanic)}.";
        if (!Player.Knows(mechanic))
            yield return $"{mechanic.GetType().Name} has no player.";
    }

    /// <summary>
    /// Names the list for the message above, so that its reader knows which one to extend.
    /// </summary>
    private static string ListOf(MechanicData step, ICookable mechanic) =>
        GameModel.IsFront(step, mechanic.ViewType) ? "frontBackgroundReferences" : "backgroundReferences";
}
