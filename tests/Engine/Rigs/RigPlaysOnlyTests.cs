namespace Tamsel.Tests.Engine.Rigs;

public sealed class RigPlaysOnlyTests
{
    // The lamp shows only in "up", the dot only in "tuck"; the post and the arm rest shown, and a skin's post stays.
    [Theory]
    [InlineData(new[] { "lower" }, "", "dot lamp-green")]
    [InlineData(new[] { "lower", "up" }, "lamp-green", "dot")]
    [InlineData(new[] { "tuck", "missing" }, "dot", "lamp-green")]
    public void A_rig_that_plays_only_some_animations_has_no_pictures_that_only_the_others_show_until_it_plays_one(
        string[] played,
        string kept,
        string left
    )
    {
        using var game = RigFixture.Open();
        var rig = game.AddRig();
        rig.PlaysOnly(played);
        Assert.Equal(Names("arm blue-post post " + kept), Names(rig));

        rig.Play(played[0]);
        Assert.Equal(Names("arm blue-post post " + kept), Names(rig));

        // Another animation shows what was left out, and new data starts afresh.
        rig.Play(left.Contains("lamp") ? "up" : "tuck");
        Assert.Equal(Names($"arm blue-post post {kept} {left}"), Names(rig));
        rig.PlaysOnly(played);
        rig.Data = rig.Data;
        Assert.Equal(Names($"arm blue-post post {kept} {left}"), Names(rig));
    }

    private static List<string> Names(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order()];

    private static List<string> Names(Rig rig) =>
        [.. rig.Pictures.Select(static picture => picture.Name.Replace("signal-", "")).Order()];
}
