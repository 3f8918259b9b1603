/*
 * Drives two test scenes by key presses, and the visitor's own TestPlay directly, then reads the
 * outcome from the skeletons, the panel text and the log. The key tests start a scene, find its
 * controller and press keys one at a time. Log lines are matched by their exact wording or their
 * start, so rewording a message in the game breaks these tests.
 */
using LipSync;
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;

namespace Tamsel.Tests.Cooking.Restaurant;

/// <summary>The benches on which authors try out characters and voices, played by their keys.</summary>
public sealed class BenchTests
{
    [Fact]
    public void TheWorkshopPlaysAnAnimationWithTheVoiceNamedLikeItsKeyAndStepsThroughTheSadOnes()
    {
        using var game = TestGame.InScene("CharacterWorkshop");
        var stage = game.Find<CharacterController>();
        game.WaitUntil(() => stage.Character is { CurrentState: CharacterState.Idle });
        var tullo = stage.Character!.TestSlots[0];

        game.PressKey('2');
        Assert.Equal("tap", tullo.Skeleton.Current()!.Name);
        Assert.Contains("[CharacterTest] Tullo | tap | sound: Tullo/voice/tap-1", Lines(game));
        Assert.Contains(game.Heard, heard => heard.StartsWith("tap", StringComparison.Ordinal));

        List<string?> sad = [];
        for (var i = 0; i < 3; i++)
        {
            // Three presses on two sad animations show the wrap: sad-1, sad-2, then sad-1 again.
            // The name is read before waiting for Idle, since by then the sad animation is no
            // longer the one playing.
            game.PressKey('s');
            sad.Add(tullo.Skeleton.Current()!.Name);
            game.WaitUntil(() => stage.Character.CurrentState == CharacterState.Idle);
        }
        Assert.Equal(["sad-1", "sad-2", "sad-1"], sad);
        Assert.Contains("[CharacterTest] Sad 2/2: sad-2 | sound: Tullo/voice/sad-2", Lines(game));

        game.PressKey('n');
        game.WaitUntil(() => stage.CurrentCharType == CharType.Sarvi);
        Assert.Contains("Sarvi", game.Find("Panel").Require<Label>().Text);
    }

    [Fact]
    public void AReactionTriedOnOneOfAPairHasTheOtherLookOnWithItsOwnTaste()
    {
        using var visit = new Visit(CharType.Torvik);
        visit.WaitUntilIdle();

        // Slot 0 plays with its effects suppressed, so both of its containers must stay empty,
        // while the observer in slot 1 answers with a like of its own choosing. Only the start of
        // that name is checked.
        visit.Visitor.TestPlay(0, "like-1", true, false, null, suppressEffects: true, triggerObserverReaction: true);
        var (torvik, gummel) = (visit.Visitor.TestSlots[0], visit.Visitor.TestSlots[1]);
        Assert.Equal("like-1", torvik.Skeleton.Current()!.Name);
        Assert.StartsWith("like", gummel.Skeleton.Current()!.Name);
        Assert.Equal(0, torvik.EffectsContainer!.Children.Count + torvik.EffectsContainerFront!.Children.Count);

        visit.Visitor.TestPlay(2, "like-1", true, false, null, false, true);
        Assert.Contains(
            Lines(visit.Game),
            line => line.StartsWith("[CharacterTest] Gummel | like", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void TheVoiceBenchPlaysItsFirstNineByNumberAnyAtRandomAndStopsOnSpace()
    {
        using var game = TestGame.InScene("LipSyncDemo");
        var mouth = game.Find<LipSyncer>();
        var panel = game.Find("Panel").Require<Label>();
        Assert.Contains("  [9] Mirra/voice/sad-1 (Auto)", panel.Text);
        Assert.DoesNotContain("[10]", panel.Text);

        game.PressKey('1');
        // Gives the baked keys time to move the mouth off X, the shape it has again once stopped.
        game.Wait(0.6f);
        Assert.Equal(LipSyncerBase.LipSyncMode.Baked, mouth.Mode);
        Assert.NotEqual(MouthShape.X, mouth.CurrentShape);
        Assert.Contains("Mode: Baked", panel.Text);
        // The sprite's name follows from the shape: shape D must show "mirra-mouth-d".
        Assert.Equal($"mirra-mouth-{mouth.CurrentShape.ToString().ToLowerInvariant()}", Sprite(mouth));

        game.PressKey(' ');
        Assert.Equal(MouthShape.X, mouth.CurrentShape);
        Assert.Contains("[LipsyncCooking] Stopped", Lines(game));

        // The pick is random, so the key is pressed until a line names Felko, at most 60 times,
        // which makes a voice that never comes up fail the test instead of hanging it.
        for (var i = 0; i < 60 && !Lines(game).Any(line => line.Contains("Felko")); i++)
            game.PressKey('r');
        Assert.Contains("[LipsyncCooking] Playing Felko/voice/hello (baked)", Lines(game));
    }

    private static string? Sprite(LipSyncer mouth) => mouth.Node.Require<SpriteRenderer>().Sprite?.Name;

    private static IEnumerable<string> Lines(HeadlessGame game) => game.Logged.Select(line => line.Message);
}
