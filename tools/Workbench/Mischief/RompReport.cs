namespace Tamsel.Workbench.Mischief;

/// <param name="Dish">Null for a first launch.</param>
/// <param name="Seconds">Of game time.</param>
public sealed record RompReport(int Seed, string? Dish, float Seconds, IReadOnlyList<string> Faults)
{
    public override string ToString() =>
        $"./dev monkey {Dish ?? "--launch"} --seed {Seed} --once"
        + string.Concat(Faults.Select(fault => $"\n    {fault}"));
}
