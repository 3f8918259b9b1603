namespace Tamsel.Tests.Cooking.Mechanics;

/// <summary>What the tests of a step's data hold of the faults that it finds.</summary>
internal static class StepFaults
{
    /// <summary>None when none is expected; otherwise one of them holds the expected text, word for word.</summary>
    public static void AreAsExpected(IReadOnlyList<string> faults, string? fault)
    {
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault, StringComparison.Ordinal));
    }
}
