/*
 * Checks what steps have in common, mostly on the template mechanic: how long the last one
 * celebrates, that a skip ends a step once, that a skip and a tap leave the item in the same
 * place, and that the dish's choices reach a step's parts. The tests act on the live step
 * directly, through a tap or SkipMechanic, and then wait for a state with a time limit.
 * ChoiceProbe, placed in a step by its name in YAML, keeps what it is handed for the last test to
 * read.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Session;
using Tamsel.Workbench;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Session;

public sealed class MechanicBaseTests
{
    private const string TemplateFile = "mechanics/MechanicTemplate/MechanicTemplate.yaml";

    private static DishFile Dish => DishFile.Find("template")!;

    /// <summary>
    /// Mechanics word their skip lines in two ways, and Contains heeds case, so both spellings are
    /// looked for.
    /// </summary>
    private static bool IsSkipLine(string line) => line.Contains("SKIPPING") || line.Contains("Skipping mechanic");

    [Fact]
    public void Without_the_final_effect_the_last_step_celebrates_for_two_and_a_half_seconds_before_it_ends()
    {
        using var game = TestGame.WithFiles(SceneWithoutEffect).Begin(Dish);
        game.Cook.CookUpTo(step => step.Subtype == 2);
        // The end time starts at -1, so a step that never reports its end gives a negative span
        // and fails the range below.
        var (step, celebration, endedAt) = (game.Find<MechanicTemplate>(), game.Find("Celebration"), -1f);
        step.OnEndCooking += _ => endedAt = Time.Now;

        game.Cook.Hand.Tap(step.Item);
        game.WaitUntil(() => celebration.Active, seconds: 3);
        var shownAt = Time.Now;
        game.WaitUntil(() => !celebration.Active, seconds: 3);

        // Both spans start when the celebration appears: shown at 4.0, it must vanish and the step
        // must end at about 6.5. The twentieth of a second either way leaves room for whole
        // frames.
        Assert.InRange(Time.Now - shownAt, 2.45f, 2.55f);
        Assert.InRange(endedAt - shownAt, 2.45f, 2.55f);
        Assert.Contains(game.Logged, line => line.Message == "[GameMechanic] Playing celebration prefab");
        game.Cook.Finish();
        Assert.True(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    /// <summary>
    /// The expected line is compared whole, spaces included: Salt has two after the marker and Soup
    /// has one.
    /// </summary>
    [Theory]
    [InlineData("template", MechanicType.MechanicTemplate, "==SKIPPING==  Mechanic [MechanicTemplate]")]
    [InlineData("salt", MechanicType.Salt, "==SKIPPING==  Mechanic [Salt]")]
    [InlineData("fill", MechanicType.Fill, "[Fill] Skipping mechanic")]
    [InlineData("soup-pot", MechanicType.Soup, "==SKIPPING== Mechanic [Soup]")]
    public void A_skip_writes_one_line_and_ends_the_step_once_however_often_it_comes(
        string dish,
        MechanicType mechanic,
        string line
    )
    {
        using var game = TestGame.AtStep(dish, mechanic);
        var (step, endings) = (game.Cook.AwaitStep()!, 0);
        step.OnEndCooking += _ => endings++;

        step.SkipMechanic();
        step.SkipMechanic();
        game.WaitUntil(() => step.HasEnded, seconds: 3);
        // The first two skips come before the step has ended and this one after it. The wait that
        // follows gives a belated second ending time to show up in the count.
        step.SkipMechanic();
        game.Wait(0.5f);

        Assert.Equal(1, endings);
        Assert.Equal([line], game.Logged.Select(entry => entry.Message).Where(IsSkipLine));
    }

    /// <summary>
    /// Tap and skip share one expected place, so a skip may not leave the item where it lay or stop
    /// it halfway.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_template_s_item_lands_where_its_ingredient_starts_tapped_or_skipped(bool skipped)
    {
        using var game = TestGame.AtStep("template", MechanicType.MechanicTemplate, nth: 2);
        var step = game.Find<MechanicTemplate>();

        if (skipped)
            step.SkipMechanic();
        else
            game.Cook.Hand.Tap(step.Item);
        game.WaitUntil(() => step.HasEnded, seconds: 3);

        Assert.Equal(1.2f, step.Item.XY.X, 0.01f);
        Assert.Equal(0.6f, step.Item.XY.Y, 0.01f);
    }

    [Fact]
    public void Every_step_hands_the_dish_s_choices_to_its_parts_inactive_ones_too()
    {
        var template = File.ReadAllText(Path.Combine(Repository.ContentFolder, TemplateFile));
        // Appended as text, so the two spaces must match the indent of the entries that end the
        // template file. The probe sits below an inactive node, where a search of active parts
        // alone would miss it.
        var withProbe = template + "  Hidden: { active: false, children: { Deeper: { ChoiceProbe: {} } } }\n";
        using var game = TestGame.WithFiles((TemplateFile, withProbe)).Begin(Dish);

        game.Cook.CookUpTo(step => step.Subtype == 1);

        var probe = game.Find<MechanicTemplate>().Node.GetAllInChildren<ChoiceProbe>(includeInactive: true);
        Assert.Same(game.Cook.Session.SessionData, Assert.Single(probe).Choices);
    }

    /// <summary>
    /// Final effects are off and the celebration starts inactive, so its turning active marks the
    /// moment from which the first test measures.
    /// </summary>
    private static (string, string) SceneWithoutEffect =>
        (
            "scenes/game/GameScene.scene.yaml",
            """
            children:
              Camera: { extends: /scenes/camera.yaml }
              Session:
                GameController:
                  model: .
                  resultPrefab: result.yaml
                  celebrationPrefab: Celebration
                  enableFinalEffects: false
                  mechanicSoundsContainer: /sounds/mechanic-sounds.yaml
                GameModel: {}
                Snapshooter: {}
              Celebration: { extends: celebration.yaml, active: false }
            """
        );
}

/// <summary>A part of a step that wants the choices of the dish's earlier steps.</summary>
public sealed class ChoiceProbe : Component, ISessionDataConsumer
{
    /// <summary>
    /// Null until a step hands the choices over. The reference is kept as given, which lets the
    /// test compare it with the session's own object.
    /// </summary>
    public MechanicSessionData? Choices { get; private set; }

    public void InjectSessionData(MechanicSessionData sessionData) => Choices = sessionData;
}
