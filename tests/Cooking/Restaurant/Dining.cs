using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Restaurant;

/// <summary>What a child does in a restaurant, all of it by touch.</summary>
internal static class Dining
{
    public static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    extension(TestGame game)
    {
        public DishManager Table => game.Find<DishManager>();

        /// <summary>The copy of a dish that is being carried, eaten or dropped.</summary>
        public TableDish? Lifted => game.Find("Lifted").GetAllInChildren<TableDish>().SingleOrDefault();

        /// <summary>Comes in as from the hub, after cooking those dishes on an earlier day.</summary>
        public TestGame Enter(PackType pack, params DishType[] cooked)
        {
            game.ComeFrom(pack);
            foreach (var dish in cooked)
            {
                DishProgressManager.SaveCookedDish(dish.ToString());
                Progress.IncrementCompleteGameCount();
            }
            game.Open(nameof(State.CharacterScene));
            game.AwaitRestaurant();
            return game;
        }

        public void AwaitRestaurant()
        {
            game.WaitUntil(() => game.App.Scenes.Find<GameMenuController>() is { IsOpen: true });
            game.Wait(1);
        }

        public void AwaitScene(State scene) => game.WaitUntil(() => game.App.Scenes.Active.Name == scene.ToString());

        public TableDish Dish(DishType dish) => game.Table.PlateOf(dish)!.Dish;

        /// <summary>Slides the table until the dish is in the middle, if the table slides.</summary>
        public TableDish Fetch(DishType type)
        {
            const float Reach = 600;
            var (dish, edge) = (game.Dish(type), new Vector2(game.OnScreen(Vector2.Zero).X, 20));
            for (var tries = 0; tries < 10 && MathF.Abs(dish.Node.XY.X) > 1; tries++)
            {
                game.Finger.Press(edge);
                game.Finger.MoveTo(
                    edge + new Vector2(Math.Clamp(edge.X - game.OnScreen(dish.Node).X, -Reach, Reach), 0)
                );
                game.Wait(0.6f);
                game.Finger.Lift();
            }
            return dish;
        }

        /// <summary>Lifts the dish and holds it at a node.</summary>
        public void Carry(DishType dish, Node to)
        {
            game.Finger.Press(game.Fetch(dish).Node);
            game.Finger.MoveTo(game.Finger.Position + new Vector2(0, 60), 0.1f);
            game.Finger.MoveTo(to);
        }

        public void TapAndWait(Node node)
        {
            game.Finger.Tap(node);
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Saves a photograph of a red dish, 40 by 20 pixels if not told, far from the middle of its clear square.
    /// </summary>
    public static void Photograph(DishType dish, int side = 128, int width = 40, int height = 20) =>
        DataFiles.Write(
            DishPicture.FileOf(dish),
            PixelTexture
                .FromPixels(
                    "Dish",
                    side,
                    side,
                    (x, y) => x >= 10 && x < 10 + width && y >= side - 38 && y < side - 38 + height ? Red : Color.Clear
                )
                .EncodePng()
        );

    public static Color Red => new(1, 0, 0);
}
