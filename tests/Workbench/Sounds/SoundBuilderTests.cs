/*
 * Builds recipes in a scratch folder and looks at the files and the report that come of it. Each
 * test writes test.recipe.yaml through WriteRecipe, runs the builder through Build, and compares
 * bytes or report text. The folder is deleted with the test object, so no test sees another's
 * sounds.
 */
using Tamsel.Workbench.Checks;
using Tamsel.Workbench.Sounds;

namespace Tamsel.Tests.Sounds;

public sealed class SoundBuilderTests : IDisposable
{
    private const string Hiss = "hiss: { variants: 2, vary: 0, layers: [ { play: noise } ] }";

    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_what_changed_or_is_named_is_rendered_and_always_to_the_same_bytes()
    {
        // Three files come of two sounds, as hiss has two variants. These differ although vary is
        // 0.
        WriteRecipe(Hiss, "pop: { layers: [ { pitch: 300 900 } ] }");
        Assert.Contains("3 rendered, 0 faults", Build().Report);
        var hiss = File.ReadAllBytes(At("hiss-1.ogg"));
        Assert.NotEqual(hiss, File.ReadAllBytes(At("hiss-2.ogg")));

        WriteRecipe(Hiss, "pop: { layers: [ { pitch: 300 800 } ] }");

        // The check must come before the build: only until then is pop.ogg out of step with its
        // recipe.
        Assert.Contains("pop.ogg", Assert.Single(CheckVerb.FindFaults(new([_folder.Path], []))).ToString());
        Assert.Contains("1 rendered", Build().Report);
        Assert.Contains("0 rendered", Build().Report);
        // Nothing has changed here, so it is the name alone that brings about the rendering.
        Assert.Contains("1 rendered", Build("hiss-1.ogg").Report);
        _folder.Write("hiss-1.ogg", "damaged");
        Assert.Contains("1 rendered", Build().Report);
        Assert.Equal(hiss, File.ReadAllBytes(At("hiss-1.ogg")));
    }

    [Fact]
    public void A_recording_is_never_overwritten()
    {
        WriteRecipe(Hiss);
        // This file comes from the test and not from a recipe, but lies just where the first
        // variant of hiss would be written.
        OggFile.Write(At("hiss-1.ogg"), [new float[Dsp.Rate]], stamp: "", quality: 0);
        var recording = File.ReadAllBytes(At("hiss-1.ogg"));

        Assert.True(Build("test.recipe.yaml").Passed);

        Assert.Equal(recording, File.ReadAllBytes(At("hiss-1.ogg")));
    }

    /// <summary>
    /// The last case clashes with hiss itself, whose two variants already take the names hiss-1 and
    /// hiss-2.
    /// </summary>
    [Theory]
    [InlineData("odd: { layers: [ { pitch: 300 high } ] }", "'high'")]
    [InlineData("odd: { layers: [ { level: 0 } ] }", "silent")]
    [InlineData("odd: { layers: [ { play: voice, text: xa } ] }", "'x'")]
    [InlineData("odd: { layers: [ { pich: 300 } ] }", "pich")]
    [InlineData("hiss-1: { layers: [ { pitch: 300 } ] }", "defined twice")]
    public void A_bad_recipe_fails_the_run_and_is_named(string sound, string expected)
    {
        WriteRecipe(Hiss, sound);

        var (passed, report) = Build();

        Assert.False(passed);
        Assert.Contains("test.recipe.yaml", report);
        Assert.Contains(expected, report);
    }

    private string At(string name) => Path.Combine(_folder.Path, name);

    /// <summary>
    /// Replaces the whole recipe file. The two spaces put each sound under "sounds:", as YAML nests
    /// by indentation.
    /// </summary>
    private void WriteRecipe(params string[] sounds) =>
        File.WriteAllLines(At("test.recipe.yaml"), ["sounds:", .. sounds.Select(sound => "  " + sound)]);

    private (bool Passed, string Report) Build(string name = "")
    {
        // The tuple is evaluated from left to right, so the report is read only after the build
        // has written it.
        using var report = new StringWriter();
        return (new SoundBuilder(report).Build([At(name)]), report.ToString());
    }
}
