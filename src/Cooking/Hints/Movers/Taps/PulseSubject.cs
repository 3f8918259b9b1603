namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects swells twice, with a sound.</summary>
public sealed class PulseSubject(BaseHintData hintData, bool isDismissible)
    : PulseRandomSubjectHint(hintData, isDismissible)
{
    private SoundEvent? _sound;

    public void SetSound(SoundEvent? sound) => _sound = sound;

    protected override Task PulseAsync(Node subject, CancellationToken token)
    {
        _sound.Play(subject);
        return RestoringAsync(() => base.PulseAsync(subject, token), () => _sound.Stop(subject), token);
    }
}
