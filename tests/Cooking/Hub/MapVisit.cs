using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Toolkit.SceneChanges;

namespace Tamsel.Tests.Cooking.Hub;

/// <summary>What the map's tests share.</summary>
internal static class MapVisit
{
    private const int MostSwipes = 30;
    private const float EdgeMargin = 300;

    extension(TestGame game)
    {
        public MainSceneView Map => game.Find<MainSceneView>();

        public PackItemView Lot(PackType pack) => game.Map.Find(pack)!;

        /// <summary>Opens the map without the theme's popup, and waits until it can be touched.</summary>
        public TestGame OpenMap(bool? theme = false)
        {
            if (theme is { } isOn)
                game.ChooseTheme(isOn);
            game.Open("MainScene");
            game.WaitForMap();
            return game;
        }

        public void WaitForMap() =>
            game.WaitUntil(() =>
                game.App.Scenes.Find<Preloader>() is { IsShown: false } && !SceneTransition.Instance.IsChanging
            );

        public void WaitForScene(string name) =>
            game.WaitUntil(() => game.App.Scenes.Active.Name == name && !SceneTransition.Instance.IsChanging);

        /// <summary>Drags the street by so many pixels; a negative number brings in what lies to the right.</summary>
        public void Swipe(float pixels) =>
            game.Finger.Drag(new Vector2(860, 500), new Vector2(860 + pixels, 500), 0.4f);

        /// <summary>Swipes the street until the node stands well inside the screen.</summary>
        public void ScrollTo(Node node)
        {
            for (var swipe = 0; swipe < MostSwipes && MathF.Abs(OffCentre()) > Screen.Width / 2 - EdgeMargin; swipe++)
            {
                game.Swipe(-MathF.Sign(OffCentre()) * 350);
                game.Wait(1.5f);
            }

            float OffCentre() => game.OnScreen(node).X - Screen.Width / 2;
        }

        /// <summary>As if an update had brought these dishes, and their showcase were over.</summary>
        public void BringNewDishes(params DishType[] dishes)
        {
            game.Update(dishes);
            Prefs.SetString(NewContentController.ShownKey, ThisDevice.Identity.Version);
        }

        /// <summary>As if an update had just brought these dishes. For a game that has opened no scene yet.</summary>
        public void Update(params DishType[] dishes) =>
            Prefs.SetString(
                "DishHistory_JSON",
                Json.Write(
                    new
                    {
                        versions = new[]
                        {
                            new DishVersion("0.0.1", [], 1, "1"),
                            new DishVersion("0.0.2", [.. dishes.Select(dish => $"{dish}")], 2, "2"),
                        },
                    }
                )
            );
    }

    private sealed record DishVersion(string Version, string[] NewDishes, long Timestamp, string BuildNumber);
}
