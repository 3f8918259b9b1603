/*
 * Checks that a rig told to leave out clear slots drops the picture of a slot with zero alpha,
 * unless its current skin or an animation can show it, by looking for "dot" among its pictures.
 */
namespace Tamsel.Tests.Engine.Rigs;

public sealed class RigClearSlotsTests
{
    [Theory]
    [InlineData("", null, false)]
    [InlineData("skins: { warm: { colors: { held: FFFFFF } } }", "warm", true)]
    [InlineData("animations: { show: { held: { alpha: { 1: 1 } } } }", null, true)]
    public void A_rig_that_leaves_out_clear_slots_has_no_pictures_of_those_that_neither_its_skin_nor_an_animation_shows(
        string changes,
        string? skin,
        bool showsDot
    )
    {
        using var game = RigFixture.Open($"slots: {{ held: {{ color: FFFFFF00 }} }}\n{changes}");
        var rig = game.AddRig();
        rig.Skin = skin;
        Assert.True(ShowsDot(rig), "Before it leaves clear slots out, the rig may show all of its pictures.");

        rig.LeaveOutClearSlots();
        Assert.Equal(showsDot, ShowsDot(rig));

        // Undressed, it leaves them out as its own look has them.
        rig.Skin = null;
        // With the warm skin off, its opaque colour no longer counts, so that case turns false,
        // while the animation's alpha key still counts.
        Assert.Equal(showsDot && skin is null, ShowsDot(rig));
    }

    private static bool ShowsDot(Rig rig) => rig.Pictures.Any(picture => picture.Name == "dot");
}
