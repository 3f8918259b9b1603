namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects rattles, with a sound.</summary>
public sealed class ShakeSubjectHint(SoundHintData hintData) : HintMover<SoundHintData>(hintData)
{
    private readonly float _shakeDuration = 0.5f;
    private readonly float _shakeMagnitude = 0.1f;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        if (_hintData.GetRandomSubject()?.Node is not { } item)
            return;

        // Stopped, the item goes back to its place too: left where the last frame put it, it would stay askew.
        var rest = item.LocalPosition;
        await GuardedAsync(
            async () =>
            {
                _hintData.Sound.Play(item);
                await Shake(item, token);
            },
            () => item.IfAlive()?.LocalPosition = rest,
            token
        );
    }

    /// <summary>Jitters the item about its place for a while, and puts it back.</summary>
    public async Task Shake(Node item, CancellationToken token)
    {
        var rest = item.LocalPosition;
        for (var elapsed = 0f; elapsed < _shakeDuration; elapsed += Time.Delta)
        {
            item.LocalPosition = rest + new Vector3(Jitter(), Jitter(), 0);
            await Wait.Frame(token);
        }
        item.LocalPosition = rest;
    }

    private float Jitter() => _shakeMagnitude * Chance.Between(-1f, 1f);
}
