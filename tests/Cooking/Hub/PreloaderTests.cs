using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Cooking.Services;
using Tamsel.Workbench;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class PreloaderTests
{
    // Opening the map and making its pictures leaves much for the collector, which a quiet map would not call on for
    // minutes: a whole collection, which only the game asks for, runs between the pictures made and the lifting.
    [Fact]
    public void In_a_window_the_overlay_has_the_heap_collected_after_the_maps_pictures_are_made_and_before_it_lifts()
    {
        using var game = new TestGame(new GameSetup { IsRealTime = true });
        game.App.MakeCurrent();
        AppServices.Install();
        game.Open("MainScene");

        var (made, lifting) = (default(long?), default(long?));
        game.WaitUntil(() =>
        {
            var overlay = game.App.Scenes.Find<Preloader>();
            var pattern = overlay?.Node.Find("Pattern", includeInactive: true)?.Get<Image>();
            if (overlay is not { IsShown: true } || pattern is null)
                return lifting is not null;

            var collections = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            if (made is null && !game.App.Get<Stage>().IsWorldVeiled)
                made = collections;
            if (made is not null && pattern.Alpha < 1)
                lifting ??= collections;
            return lifting is not null;
        });

        Assert.NotNull(made);
        Assert.True(
            lifting > made,
            $"No whole collection between the pictures made ({made}) and the lifting ({lifting})."
        );
    }
}
