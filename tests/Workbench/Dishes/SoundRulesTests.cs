/*
 * Writes a few content files to a scratch folder and checks that the sound rule faults only the
 * tool that lacks its sound. xUnit makes a new instance for each test, so the folder lasts for one
 * test.
 */
using Tamsel.Cooking.Data;
using Tamsel.Workbench.Checks;
using Tamsel.Workbench.Sounds;

namespace Tamsel.Tests.Dishes;

public sealed class SoundRulesTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_sound_that_the_game_names_and_content_leaves_empty_is_a_fault_unless_it_may_be()
    {
        // A tenth of a second of silence, so that the peeler's takeSound names a real file.
        OggFile.Write(Path.Combine(_folder.Path, "take.ogg"), [new float[Dsp.Rate / 10]], stamp: "", quality: 0);
        _folder.Write("knife.yaml", "FingerTool: { picture: . }");
        _folder.Write("peeler.yaml", "FingerTool: { picture: ., takeSound: take.ogg }");
        _folder.Write("tomato.yaml", "!IngredientData { name: tomato }");

        var faults = CheckVerb.FindFaults(new([_folder.Path], [typeof(IngredientData).Assembly]));

        var fault = Assert.Single(faults);
        Assert.Equal("knife.yaml", fault.Place.File);
        Assert.Equal("FingerTool has no takeSound.", fault.Message);
    }
}
