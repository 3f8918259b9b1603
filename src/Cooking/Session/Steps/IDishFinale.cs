namespace Tamsel.Cooking.Session;

/// <summary>What the last step of a dish hands its result to.</summary>
public interface IDishFinale
{
    bool IsFinalEffectsEnabled();

    void PlayFinalEffectWithResult(ResultContainer result);
}
