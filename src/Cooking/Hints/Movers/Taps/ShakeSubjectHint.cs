namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects rattles, with a sound.</summary>
public sealed class ShakeSubjectHint(SoundHintData hintData) : HintMover<SoundHintData>(hintData)
{
    private const float ShakeSeconds = 0.5f;
    private const float Magnitude = 0.1f;

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (Data.GetRandomSubject()?.Node is not { } subject)
            return;

        var rest = subject.LocalXY;
        AtEnd(() => subject.LocalXY = rest);
        Data.Sound.Play(subject);
        for (var elapsed = 0f; elapsed < ShakeSeconds; elapsed += Time.Delta)
        {
            subject.LocalXY = rest + new Vector2(Jitter(), Jitter());
            await Wait.Frame(token);
        }
    }

    private static float Jitter() => Chance.Between(-Magnitude, Magnitude);
}
