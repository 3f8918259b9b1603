/*
 * Checks the view's two overrides, a colour blend on slots and attachments held over the running
 * animation, and its answers to names the rig lacks. OpenBlender reaches the view through a real
 * crusher step, and the tests then call the view directly. The override tests start an override,
 * advance the game and read the slot back.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Crushing;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

/// <summary>The blender's rig, as the step drives it: colours and attachments kept on over the animation.</summary>
public sealed class CrusherSkeletonViewTests
{
    private static (TestGame Game, CrusherSkeletonView View) OpenBlender()
    {
        var game = TestGame.AtStep("crusher", MechanicType.Crusher);
        var step = (Crusher)game.Cook.AwaitStep()!;
        return (game, step.SkeletonView);
    }

    [Fact]
    public void A_blend_of_no_time_sets_its_colours_on_the_next_update_and_a_slot_it_lacks_changes_nothing()
    {
        var (game, view) = OpenBlender();
        using var _ = game;
        var liquid = view.Skeleton!.FindSlot("liquid")!;

        // The unknown slot shares the list with a real one, so the liquid getting its colour also
        // shows that a bad name does not stop the rest.
        view.StartColorUpdate(
            [new SlotColorData("liquid", Color.Parse("B5E08A")), new("no-such-slot", Color.Black)],
            0
        );
        game.Step();

        Assert.Equal(Color.Parse("B5E08A").G, liquid.Color.G, 0.01f);
        // Still true with the target reached: arriving does not end the blend, which goes on
        // holding its colour.
        Assert.True(view.IsBlendingColors);
    }

    [Fact]
    public void A_blend_over_a_second_is_half_way_after_half_a_second_and_holds_its_target_after()
    {
        var (game, view) = OpenBlender();
        using var _ = game;
        var liquid = view.Skeleton!.FindSlot("liquid")!;
        // Read before the blend starts, since the half-way value is worked out from it.
        var from = liquid.Color;
        var target = Color.Parse("5F6FD0");

        view.StartColorUpdate([new SlotColorData("liquid", target)], 1);
        game.Wait(0.5f);
        // Half-way is the mean of start and target: from 0.2 to 0.4 it would be 0.3. The slack
        // allows for the blend moving in whole frames.
        Assert.Equal((from.R + target.R) / 2, liquid.Color.R, 0.03f);
        game.Wait(1);

        Assert.Equal(target.R, liquid.Color.R, 0.01f);
    }

    [Fact]
    public void An_attachment_kept_on_wins_over_the_animation_and_its_end_leaves_the_colour_blend_hooked()
    {
        var (game, view) = OpenBlender();
        using var _ = game;
        var chunk = view.Skeleton!.FindSlot("chunk-2")!;
        view.StartColorUpdate([new SlotColorData("liquid", Color.White)], 1);

        view.StartAttachmentOverride([new CrusherSlotMapping { SlotName = "chunk-2", AttachmentName = "kiwi" }]);
        // Started after the override and run for three frames, so the animation has its chance to
        // put its own attachment back.
        view.PlayAnimation("action", loop: true);
        game.Step(3);
        Assert.Equal("kiwi", chunk.Attachment?.Name);

        view.StopAttachmentOverride();
        Assert.False(view.IsOverridingAttachments);
        Assert.True(view.IsBlendingColors);
    }

    [Fact]
    public void A_bone_or_slot_that_the_rig_lacks_is_a_warning_and_the_bone_falls_back_to_the_view()
    {
        var (game, view) = OpenBlender();
        using var _ = game;

        Assert.Equal(view.Node.Position, view.GetBoneWorldPosition("elbow"));
        // This name fails inside a slot that exists, while "lid" fails as a slot; the two cases
        // have different messages.
        view.SetSlotAttachment("chunk-1", "pineapple");
        view.SetSlotAttachment("lid", "");

        Assert.Contains(game.Logged, line => line.Message == "[CrusherSkeletonView] Bone 'elbow' not found.");
        Assert.Contains(
            game.Logged,
            line => line.Message == "[CrusherSkeletonView] Attachment 'pineapple' not found in slot 'chunk-1'."
        );
        Assert.Contains(game.Logged, line => line.Message == "[CrusherSkeletonView] Slot 'lid' not found.");
    }
}
