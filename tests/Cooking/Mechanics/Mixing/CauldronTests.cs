/*
 * Checks the coloured burst of the cauldron on its own, with no cooking step around it. WithBlast
 * builds a scene with that one node and names its eight colour slots; a test then plays the burst
 * with four tones, steps three frames and reads the tints off the rig. The slots are set up under
 * their names in variant 1, and the names for the variant being played must follow from those.
 */
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class CauldronTests
{
    private const string Blast = "/mechanics/Fill/vessels/blast.rig.yaml";

    /// <summary>Rounds enough that one order for all of them would not be chance.</summary>
    private const int Plays = 12;

    private static readonly Color[] Tones =
    [
        Color.Parse("E0301C"),
        Color.Parse("2EB84A"),
        Color.Parse("3A5CE8"),
        Color.Parse("F2C21A"),
    ];

    [Fact]
    public void The_burst_shows_each_variant_once_a_round_in_changing_orders_with_both_slots_of_a_colour_in_that_colour()
    {
        using var game = WithBlast(firstSlot: "exp_1-1");
        var blast = game.Find<CauldronBlastSkeleton>();
        var rig = blast.Node.Require<Rig>();
        var variants = new List<int>();
        Assert.False(blast.Node.Active);
        for (var play = 0; play < Plays; play++)
        {
            blast.PlayActionWithColors(Tones[0], Tones[1], Tones[2], Tones[3]);
            game.Step(3);
            var variant = blast.CurrentVariant;
            variants.Add(variant);
            foreach (var (index, tone) in Tones.Index())
            {
                // In variant 2, for example, the first tone belongs in exp_2-1 and exp_2-1-top.
                // Alpha is levelled on both sides, so only the hue counts.
                foreach (var name in new[] { $"exp_{variant}-{index + 1}", $"exp_{variant}-{index + 1}-top" })
                    Assert.Equal(tone.WithAlpha(1), rig.FindSlot(name)!.Color.WithAlpha(1));
            }
            // The burst switches its own node off at its end, and the next play has to wait for
            // that.
            game.WaitUntil(() => !blast.Node.Active, seconds: 3);
        }

        // Twelve plays make four rounds of three. A sorted round shows that no variant repeats in
        // it; the unsorted ones, joined to text, show whether the order changes.
        var rounds = variants.Chunk(3).ToList();
        Assert.All(rounds, round => Assert.Equal([1, 2, 3], round.Order()));
        Assert.True(rounds.DistinctBy(round => string.Join(",", round)).Count() > 1);
        Assert.Equal(Plays, game.Logged.Count(line => line.Message == "BLAST Complete event"));
    }

    [Fact]
    public void A_burst_slot_named_outside_the_first_variant_is_tinted_as_it_stands_and_reported()
    {
        // This name lacks the prefix exp_1-, so no other variant's name can be derived from it and
        // it is used unchanged.
        using var game = WithBlast(firstSlot: "exp_2-1");
        var blast = game.Find<CauldronBlastSkeleton>();

        blast.PlayActionWithColors(Tones[0], Tones[1], Tones[2], Tones[3]);
        game.Step(3);

        Assert.Equal(Tones[0].WithAlpha(1), blast.Node.Require<Rig>().FindSlot("exp_2-1")!.Color.WithAlpha(1));
        game.ExpectError("Slot name 'exp_2-1' does not contain the expected prefix 'exp_1-'.");
    }

    /// <summary>The cauldron's burst alone, its slots named for the first variant but for the first one given.</summary>
    private static TestGame WithBlast(string firstSlot) =>
        TestGame.WithNodes(
            $$"""
            Blast:
              Rig: { data: {{Blast}} }
              CauldronBlastSkeleton:
                rig: .
                animationName: blast
                fillBlastColor1: {{firstSlot}}
                fillBlastColor12: exp_1-1-top
                fillBlastColor2: exp_1-2
                fillBlastColor22: exp_1-2-top
                fillBlastColor3: exp_1-3
                fillBlastColor32: exp_1-3-top
                fillBlastColor4: exp_1-4
                fillBlastColor42: exp_1-4-top
            """
        );
}
