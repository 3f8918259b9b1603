/*
 * Plays one sweep of light over a row of sprites each time it is enabled. OnWake gathers the
 * sprites; OnEnable makes a fresh cancellation source and starts PlayAnimationAsync, which runs
 * FadePartsAsync once up and once down. Disabling and destroying go through Hide, which cancels
 * that source, so a sweep that is broken off returns without switching the node itself.
 */
namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>When its node is turned on, lights the sprites of its first child in turn, puts them out in turn, and turns itself off.</summary>
public sealed class DirectionalHint : Component
{
    [Authored]
    private float _lifetime = 1.5f;

    private List<SpriteRenderer> _parts = [];
    private CancellationTokenSource? _cancelationToken;

    protected override void OnWake()
    {
        _parts =
            Node.Children.Count > 0
                ? [.. Node.Children[0].Children.Select(part => part.Get<SpriteRenderer>()).OfType<SpriteRenderer>()]
                : [];
        ResetColor();
    }

    protected override void OnEnable()
    {
        _cancelationToken = new CancellationTokenSource();
        PlayAnimationAsync().Forget();
    }

    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => Hide();

    public void Hide()
    {
        // Cancelled first, so that the sweep starts no further fade; then the running fades are
        // killed, so that none overwrites the alpha of 0.
        _cancelationToken?.Cancel();
        _parts.ForEach(static part => part.KillTweens());
        ResetColor();
    }

    public void ResetColor() => _parts.ForEach(static part => part.Alpha = 0);

    public async Task PlayAnimationAsync()
    {
        if (_parts.Count == 0)
        {
            Node.Active = false;
            return;
        }

        // The two passes share the lifetime: 1.5 seconds over 3 sprites gives 0.25 for each fade.
        var delay = _lifetime / (2 * _parts.Count);
        if (await FadePartsAsync(delay, 1, Ease.OutSine).WasCancelled())
            return;
        if (await FadePartsAsync(delay, 0, Ease.InSine).WasCancelled())
            return;

        Node.Active = false;
    }

    public async Task FadePartsAsync(float delay, float alpha, Ease ease)
    {
        var token = _cancelationToken?.Token ?? CancellationToken.None;
        foreach (var part in _parts)
        {
            _ = part.Fade(alpha, delay).Eased(ease);
            await Wait.Seconds(delay, token);
        }
    }
}
