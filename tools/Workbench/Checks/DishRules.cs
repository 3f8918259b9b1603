using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Checks;

/// <summary>What a dish needs of the files around it. Its steps' own rules are asked when it is loaded.</summary>
internal static class DishRules
{
    private static ContentStore Content => App.Current.Content;

    public static void Check(ContentCheck check, ContentLibrary library)
    {
        foreach (var recipe in DishFile.AllIn(library))
            check.Try(new Place(recipe.File), () => check.Report(new Place(recipe.File), FindFaults(recipe)));
    }

    private static IEnumerable<string> FindFaults(DishFile recipe)
    {
        var pack = Content.Load<PackData>($"restaurants/{recipe.Pack}/pack.yaml");
        var steps = Content
            .Load<DishData>(recipe.File)
            .Mechanics.SelectMany(
                (step, index) => FindFaults(step, pack).Select(fault => $"Step {index}, {step.Type}: {fault}")
            );
        return recipe.IsFixture ? steps : FindMissingListings(recipe, pack).Concat(steps);
    }

    private static IEnumerable<string> FindMissingListings(DishFile recipe, PackData pack)
    {
        var (dish, folder) = (recipe.Type, $"restaurants/{recipe.Pack}");
        if (!recipe.File.StartsWith($"{folder}/dishes/{dish}/", StringComparison.Ordinal))
            yield return $"{dish} belongs in {folder}/dishes/{dish}.";
        if (pack.PackReference.GetDishReference(dish)?.Path != recipe.File)
            yield return $"The dishRefs of {folder}/pack.yaml do not lead {dish} to this file.";
        var restaurant = Content.Load<CharScenePackData>($"{folder}/restaurant.yaml");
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
        if (!Addresses.Exists(file) || Content.Load<Node>(file).Get<ICookable>() is not { } mechanic)
        {
            yield return $"There is no {file} with a mechanic on its root.";
            yield break;
        }

        if (mechanic.Type != step.Type)
            yield return $"The mechanic in {file} has the type {mechanic.Type}.";
        if (GameModel.FindReference(pack.PackReference, step, mechanic.ViewType) is null)
            yield return $"{pack.Type} has no background for it among its {ListOf(step, mechanic)}.";
        if (!Player.Knows(mechanic))
            yield return $"{mechanic.GetType().Name} has no player.";
    }

    private static string ListOf(MechanicData step, ICookable mechanic) =>
        ((step as ViewTypedMechanicData)?.ViewType ?? mechanic.ViewType) == MechanicViewType.Front
            ? "frontBackgroundReferences"
            : "backgroundReferences";
}
