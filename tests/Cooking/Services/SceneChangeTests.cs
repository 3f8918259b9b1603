/*
 * Sends the game from scene to scene and checks which scenes are passed, when touches are blocked
 * and how long the curtain takes. Some tests go through CookingSceneSwitcher by way of Travel,
 * others call SceneTransition directly to reach its single steps. Frame counts taken from the
 * Stepped event are turned into seconds at 60 steps a second.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Tests.Cooking.Services;

public class SceneChangeTests
{
    [Theory]
    [InlineData("", "MainScene")]
    [InlineData("""{"variant_key":"COO_MAIN_MENU_NEW"}""", "MainMenu")]
    [InlineData("""{"variant_key":"coo_main_menu_old"}""", "MainScene")]
    [InlineData("{}", "MainScene")]
    [InlineData("{rubbish", "MainScene")]
    public void The_hub_opens_directly_in_the_form_that_the_experiment_chose(string answer, string hub)
    {
        // Only the new menu's key leads to MainMenu. Another key, an object without one and text
        // that is not valid JSON all end at MainScene, so a bad answer cannot keep the player from
        // the hub.
        using var game = BareScenes.Open("CharacterScene");
        AppPrefs.SetString(AppSection.ABTest, AppStorageKey.HubExperiment, answer);
        SceneTracker.SetSceneToLoad();

        // The hub is the only scene loaded: the way there skips TransitionScene, which the way to
        // a character scene passes through.
        Assert.Equal([hub], Travel(game, nameof(State.MainScene)));
        Assert.Equal("CharacterScene", SceneTransition.Instance.PreviouSceneName);
    }

    [Fact]
    public void Touches_are_blocked_all_the_way_through_the_transition_scene_and_no_longer()
    {
        using var game = BareScenes.Open("MainScene");
        List<bool> blocked = [];
        game.Stepped += () => blocked.Add(Pointers.IsOverUi(Screen.Size / 3));

        Assert.Equal(["TransitionScene", "CharacterScene"], Travel(game, nameof(State.CharacterScene)));

        // The first unblocked frame must also be the last one recorded. Had touches come through
        // earlier, the index would be smaller; had they stayed blocked, it would be -1.
        Assert.Equal(blocked.Count - 1, blocked.IndexOf(false));
        // The whole trip takes about a second, between 54 and 66 frames.
        Assert.InRange(blocked.Count / 60f, 0.9f, 1.1f);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_leads_to_the_hub()
    {
        using var game = BareScenes.Open("CharacterScene");

        Assert.Equal(["TransitionScene", "MainScene"], Travel(game, "Nowhere"));
        game.ExpectError("Nowhere");
    }

    [Fact]
    public void The_transition_scene_opened_by_itself_goes_on_to_the_hub()
    {
        using var game = new TestGame();
        game.Open(nameof(State.TransitionScene));

        game.WaitUntil(() => game.App.Scenes.Active.Name == nameof(State.MainScene));
    }

    [Fact]
    public void Work_given_for_a_change_runs_once_behind_the_closed_curtain_before_and_after_the_load()
    {
        using var game = BareScenes.Open("MainScene");
        var curtain = SceneTransition.Instance;
        List<string> seen = [];
        Task Note(string when)
        {
            // Notes the active scene and whether a touch would land on the interface, which is how
            // a closed curtain is recognised here.
            seen.Add($"{when} {game.App.Scenes.Active.Name} {Pointers.IsOverUi(Screen.Size / 3)}");
            return Task.CompletedTask;
        }
        curtain.AddPreLoadTaskOperation(() => Note("before"));
        curtain.AddPostLoadTaskOperation(() => Note("after"));

        game.Await(curtain.LoadSceneWithOperationsAsync("CharacterScene", default, 0.6f));
        // The second load adds nothing to the list, so operations are used up by the first load
        // and must be added anew for each change.
        game.Await(curtain.LoadSceneWithOperationsAsync("GameScene", default, 0.6f));

        Assert.Equal(["before MainScene True", "after CharacterScene True"], seen);
        Assert.False(Pointers.IsOverUi(Screen.Size / 3));
    }

    [Fact]
    public void A_scene_opened_beside_the_hub_leaves_it_open_and_closes_again_by_itself()
    {
        using var game = BareScenes.Open("MainScene");
        var curtain = SceneTransition.Instance;
        var calls = 0;

        game.Await(curtain.LoadAdditiveSceneAsyncWithTransition("ForParents", 0.6f, callback: () => calls++));
        Assert.Equal(["MainScene", "ForParents"], OpenScenes(game));
        game.Await(curtain.UnloadAdditiveSceneAsyncWithTransition("ForParents", 0.6f, callback: () => calls++));

        Assert.Equal(["MainScene"], OpenScenes(game));
        // The callback runs once for the opening and once for the closing.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_curtain_closed_over_one_load_and_opened_after_another_takes_half_of_each_duration_for_its_fade()
    {
        using var game = BareScenes.Open("MainScene");
        var curtain = SceneTransition.Instance;
        var frames = 0;
        game.Stepped += () => frames++;

        // This call ends with the new scene active and the curtain still fully opaque. Someone has
        // to open it again, which the LoadSceneAsync below does.
        game.Await(curtain.LoadSceneAsyncTransitionIn("CharacterScene", 1, saveBack: true, null, default));
        var closing = frames / 60f;
        Assert.Equal("CharacterScene", game.App.Scenes.Active.Name);
        Assert.Equal(1, curtain.Node.Find("Image")!.Get<Image>()!.Alpha);

        frames = 0;
        game.Await(curtain.LoadSceneAsync("GameScene", 1));
        var opening = frames / 60f;

        // Each call is given a duration of 1 but does only one half of the fade, so about 0.5
        // seconds; the range leaves some frames for the load itself.
        Assert.InRange(closing, 0.5f, 0.7f);
        Assert.InRange(opening, 0.5f, 0.7f);
        Assert.Equal("CharacterScene", curtain.PreviouSceneName);
    }

    /// <summary>
    /// Leaves out the Kept scene, which is among the open scenes without being one of those
    /// travelled to.
    /// </summary>
    private static List<string> OpenScenes(TestGame game) =>
        [.. game.App.Scenes.All.Where(scene => scene != game.App.Scenes.Kept).Select(scene => scene.Name)];

    /// <summary>
    /// Listens before asking for the scene so that no load is missed, and returns once the curtain
    /// reports the change as over. Scenes passed on the way are therefore in the list, in order of
    /// loading.
    /// </summary>
    private static List<string> Travel(TestGame game, string target)
    {
        List<string> visited = [];
        game.App.Scenes.Loaded += scene => visited.Add(scene.Name);
        game.Find<CookingSceneSwitcher>().GoToScene(target);
        game.WaitUntil(() => !SceneTransition.Instance.IsChanging);
        return visited;
    }
}
