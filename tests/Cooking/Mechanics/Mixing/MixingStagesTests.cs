/*
 * Tests the mixing state and the view that draws it without playing a step. MixingStateManager is
 * driven by direct calls: stages are set with Initialize, StartMixing opens it to progress, and
 * completion closes it again. FrontMixerView listens to that manager and spreads the progress over
 * the alphas of three layers.
 */
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class MixingStagesTests
{
    [Fact]
    public void Progress_is_told_only_past_a_thousandth_and_only_while_mixing_and_completes_once()
    {
        var (mixing, told, states, completions) = (
            new MixingStateManager(),
            new List<float>(),
            new List<MixingState>(),
            0
        );
        mixing.OnProgressChanged += told.Add;
        mixing.OnStateChanged += states.Add;
        mixing.OnMixingCompleted += () => completions++;

        // Progress that comes before StartMixing is dropped, so the value stays 0.
        mixing.UpdateProgress(0.5f);
        Assert.Equal(0, mixing.CurrentProgress);

        mixing.StartMixing();
        // The second start must be ignored, since the list of states below holds Mixing once.
        mixing.StartMixing();
        // Sends 0.0005, 0.001, 0.0015 and 0.002. Only 0.0015 is more than a thousandth from the
        // last told value, 0, and 0.002 is then too close to 0.0015.
        foreach (var step in Enumerable.Range(1, 4))
            mixing.UpdateProgress(step * 0.0005f);
        Assert.Equal([0.0015f], told);

        mixing.UpdateProgress(0.9999995f);
        mixing.CompleteMixing();
        mixing.UpdateProgress(0.2f);

        Assert.Equal([MixingState.Mixing, MixingState.Complete], states);
        Assert.Equal((1, 0.9999995f), (completions, mixing.CurrentProgress));

        // Within a thousandth of the last value told, the full progress of completion is not told.
        Assert.Equal(0.9999995f, told[^1]);
        Assert.True(mixing.IsComplete && mixing.IsMixingStarted && !mixing.IsActiveMixing);
    }

    [Fact]
    public void Stages_are_at_least_two_a_missing_one_is_nothing_and_cleaning_up_silences_it()
    {
        using var game = TestGame.WithNodes("Nothing: {}");
        var mixing = new MixingStateManager();
        var error = Assert.Throws<ArgumentException>(() => mixing.Initialize([null]));
        Assert.StartsWith("At least 2 stages required", error.Message);

        var (input, output) = (Picture(game, "combo-milk"), Picture(game, "combo-batter"));
        mixing.Initialize([input, output]);
        // An index outside the list, here 2 or -1, gives null and does not throw.
        Assert.Equal(
            (input, output, null, null),
            (mixing.GetStageSprite(0), mixing.GetStageSprite(1), mixing.GetStageSprite(2), mixing.GetStageSprite(-1))
        );

        var heard = 0;
        mixing.OnStateChanged += _ => heard++;
        mixing.StartMixing();
        mixing.Cleanup();
        // Cleanup returns the state to Initial and forgets the stages, but the listener still
        // counts only the change made by StartMixing.
        Assert.Equal((1, MixingState.Initial, null), (heard, mixing.CurrentState, mixing.GetStageSprite(0)));
    }

    [Fact]
    public void The_view_fades_the_input_into_the_first_stage_and_that_into_the_output_only_while_mixing()
    {
        using var game = TestGame.WithNodes(
            "Bottom: { SpriteRenderer: {} }\nTop: { SpriteRenderer: {} }\nInput: { SpriteRenderer: {} }"
        );
        var (bottom, top, input) = (Layer(game, "Bottom"), Layer(game, "Top"), Layer(game, "Input"));
        var (first, output) = (Picture(game, "combo-milk"), Picture(game, "combo-batter"));
        var mixing = new MixingStateManager();
        mixing.Initialize([null, first, output]);
        var view = new FrontMixerView(bottom, top, input, mixing, null);
        view.InitializeVisualState();

        // Setting the progress before mixing starts must leave the input fully shown.
        mixing.CurrentProgress = 0.25f;
        Assert.Equal((1, 0, 0), (input.Alpha, bottom.Alpha, top.Alpha));

        mixing.StartMixing();
        // Three stages have two passages, each half of the progress. At 0.26 the first is 0.52
        // done, leaving the input at 0.48; at 0.75 the second is half done, so bottom and top
        // share 0.5 each.
        mixing.UpdateProgress(0.25f + 0.01f);
        Assert.Equal((first, 0.48f, 0.52f, 0f), (bottom.Sprite, Round(input.Alpha), Round(bottom.Alpha), top.Alpha));
        mixing.UpdateProgress(0.75f);
        Assert.Equal((output, 0f, 0.5f, 0.5f), (top.Sprite, input.Alpha, Round(bottom.Alpha), Round(top.Alpha)));
        Assert.False(view.HasFinalCanvas);
    }

    /// <summary>
    /// Takes off float noise, so that the tuples can be compared exactly.
    /// </summary>
    private static float Round(float alpha) => MathF.Round(alpha, 3);

    private static SpriteRenderer Layer(TestGame game, string name) => game.Find(name).Require<SpriteRenderer>();

    private static Sprite Picture(TestGame game, string name) =>
        game.App.Content.Load<Sprite>($"/mechanics/Fill/art/{name}.svg");
}
