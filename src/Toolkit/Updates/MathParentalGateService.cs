using Tamsel.Toolkit.ParentalGateMathUtils;

namespace Tamsel.Toolkit.Updates;

/// <summary>The app's arithmetic check, awaited in two steps: its coming in, and then its answer.</summary>
internal sealed class MathParentalGateService : IParentalGateService
{
    /// <summary>As long as the check takes to come in.</summary>
    private const float EntranceSeconds = 0.7f;

    private TaskCompletionSource<bool>? _parentGateComplete;

    public async Task ShowAsync(CancellationToken token)
    {
        ParentalGateMath.Instance.Show(() => Complete(true), () => Complete(false), withAnimation: true);
        _parentGateComplete = new();
        await Wait.Seconds(EntranceSeconds, token);
    }

    public Task<bool> WaitForResultAsync(CancellationToken token) =>
        _parentGateComplete?.Task ?? Task.FromResult(false);

    public void Dispose() => _parentGateComplete?.TrySetCanceled();

    private void Complete(bool isPassed) => _parentGateComplete?.TrySetResult(isPassed);
}
