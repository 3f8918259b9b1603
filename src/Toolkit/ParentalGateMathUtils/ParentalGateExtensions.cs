namespace Tamsel.Toolkit.ParentalGateMathUtils;

public static class ParentalGateExtensions
{
    /// <summary>Whether the check was passed. The token ends the wait and leaves the check as it is.</summary>
    public static async Task<bool> ShowAsync(
        this ParentalGate gate,
        bool withAnimation = true,
        CancellationToken token = default
    )
    {
        bool? isPassed = null;
        gate.Show(() => isPassed = true, () => isPassed = false, withAnimation);
        await Wait.Until(() => isPassed is not null, token);
        return isPassed == true;
    }
}
