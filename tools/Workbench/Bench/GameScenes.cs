using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Cooking.Restaurant;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>The places of the game itself, each timed from the moment it is uncovered and a child could touch it.</summary>
internal static class GameScenes
{
    public const string Map = "Map";

    /// <summary>The map as a child comes back to it from a restaurant: timed only when named.</summary>
    public const string MapReturn = "MapReturn";

    // Every dish is read to find them, so once is enough for all the scenes named.
    private static readonly Lazy<SortedDictionary<MechanicType, DishFile>> FirstSteps = new(FindFirstSteps);

    /// <summary>The map, every restaurant by its name and every mechanic by its type, as <c>Slice</c>.</summary>
    public static BenchScene? Named(string name)
    {
        if (name == Map)
            return new(Map, OpenMap);
        if (name == MapReturn)
            return new(MapReturn, ReturnToMap);
        if (name == MapScroll.Name)
            return MapScroll.Scene(OpenMap);
        if (Enum.TryParse<PackType>(name, out var pack) && pack != PackType.None)
            return new(name, game => Enter(game, pack));
        return All().FirstOrDefault(scene => scene.Name == name);
    }

    /// <summary>The map, the first restaurant and each mechanic that a restaurant's dish plays.</summary>
    public static IEnumerable<BenchScene> All() =>
        [
            new(Map, OpenMap),
            MapScroll.Scene(OpenMap),
            new($"{PackType.Pizzeria}", game => Enter(game, PackType.Pizzeria)),
            .. FirstSteps.Value.Select(step => Step(step.Key, step.Value)),
            .. Played(),
        ];

    /// <summary>Steps whose frames cost most while they are played, timed in play.</summary>
    private static IEnumerable<BenchScene> Played()
    {
        if (FirstSteps.Value.TryGetValue(MechanicType.FryPopcorn, out var popcorn))
            yield return PopcornMachine.Scene(popcorn);
        if (FirstSteps.Value.TryGetValue(MechanicType.Steamer, out var steamer))
            yield return SteamerCooking.Scene(steamer);
    }

    private static void OpenMap(HeadlessGame game)
    {
        game.Open(nameof(State.MainScene));
        game.WaitUntil(() => game.App.Scenes.Find<Preloader>() is { IsShown: false } && !IsChanging);
    }

    // The map, then the first restaurant, then the map again through the curtain, as the restaurant's way out leads.
    private static void ReturnToMap(HeadlessGame game)
    {
        OpenMap(game);
        Enter(game, PackType.Pizzeria);
        BenchScene.EnterThroughCurtain(
            game,
            nameof(State.MainScene),
            () => game.App.Scenes.Find<Preloader>() is { IsShown: false }
        );
    }

    // As a tap on the map leads in.
    private static void Enter(HeadlessGame game, PackType pack) =>
        BenchScene.EnterThroughCurtain(
            game,
            nameof(State.CharacterScene),
            () => game.App.Scenes.Find<GameMenuController>() is { IsOpen: true },
            chosen: () => ControllerProgressData.GetInstance().SetCurrentPackType(pack)
        );

    /// <summary>Cooks the steps before it with their players, and leaves it uncovered and untouched.</summary>
    private static BenchScene Step(MechanicType type, DishFile recipe) =>
        new($"{type}", game => new Cook(game, recipe).CookUpTo(data => data.Type == type));

    private static bool IsChanging => SceneTransition.Instance.IsChanging;

    /// <summary>
    /// For each mechanic, the restaurant's dish in which it comes soonest, the first of those alike; for a mechanic that
    /// no restaurant's dish plays yet, the fixture dish in which it comes soonest. The dishes are read in a library of
    /// their own: read in the one that the window draws from, they had the workers make the pictures of every dish, and
    /// each mechanic's scene then held those of other dishes, never drawn, to the cache's budget.
    /// </summary>
    private static SortedDictionary<MechanicType, DishFile> FindFirstSteps()
    {
        using var game = new HeadlessGame(new GameSetup { Content = Repository.NewContent() });
        game.App.MakeCurrent();
        return new(
            DishFile
                .All.SelectMany(recipe =>
                    game.App.Content.Load<DishData>(recipe.File)
                        .Mechanics.Select((step, index) => (step.Type, Recipe: recipe, Index: index))
                )
                .Where(step => step.Type != MechanicType.MechanicTemplate)
                .GroupBy(step => step.Type)
                .ToDictionary(
                    steps => steps.Key,
                    steps => steps.OrderBy(step => step.Recipe.IsFixture).ThenBy(step => step.Index).First().Recipe
                )
        );
    }
}
