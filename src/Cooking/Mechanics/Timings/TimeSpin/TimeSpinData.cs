using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

public sealed class TimeSpinData() : TimedStepData(MechanicType.TimeSpin)
{
    /// <summary>Gives the pot its picture.</summary>
    public Node? Vessel { get; init; }

    /// <summary>The next step gets what the step before made, untouched.</summary>
    public bool KeepInputAsResult { get; init; }

    /// <summary>Turns of the spoon, either way, that fill the bar.</summary>
    public float TotalSpins { get; init; } = 3;

    public float SpinSensitivity { get; init; } = 1;

    /// <summary>Above 0, the bar also fills by itself in so many seconds.</summary>
    public float AutoCompleteTime { get; init; }

    public Node? SteamVFX { get; init; }
    public string SteamAnimationName { get; init; } = "idle-steam-cooker";
    public float SteamAlphaTransitionDuration { get; init; } = 0.5f;
    public bool TurnOffShadow { get; init; }

    /// <summary>The first ingredient's pictures, if it has more than two, are shown in order from raw to cooked.</summary>
    public bool InfiniteSpriteSwapping { get; init; }

    internal bool CanFinish => AutoCompleteTime > 0 || (TotalSpins > 0 && SpinSensitivity > 0);

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;
        if (Vessel is null)
            yield return "It needs a vessel.";
        if (!CanFinish)
            yield return "Neither stirring nor time would fill the bar.";
    }
}
