namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the front mixer's vessel shows as it is stirred.</summary>
public sealed class FrontMixerUIFactory
{
    /// <summary>
    /// The input picture, or an empty place for it; then the first stage, the output and the final picture, each only
    /// when the step has it, so that a missing one moves the later ones up.
    /// </summary>
    public List<Sprite?> CreateStageSprites(FrontMixerData data)
    {
        List<Sprite?> stages = [data.InputCanvas];
        stages.AddRange(new[] { data.StageOneCanvas, data.OutputCanvas, data.FinalCanvas }.OfType<Sprite>());
        FrontMixerLog.StagesCreated(stages.Count, data);
        if (stages.Count < MixingStateManager.MinimumStages)
            FrontMixerLog.TooFewStages(stages.Count);
        return stages;
    }
}
