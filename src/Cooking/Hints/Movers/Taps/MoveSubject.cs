namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects dips twice, with a sound, like a door that wants to be pulled down.</summary>
public sealed class MoveSubject(BaseHintData hintData, bool isDismissible)
    : HintMover<BaseHintData>(hintData, isDismissible)
{
    private const float Depth = 0.5f;
    private const float DipSeconds = 0.2f;
    private const int Passes = 4;

    private SoundEvent? _sound;
    private Tween? _wayBack;

    public void SetSound(SoundEvent? sound) => _sound = sound;

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (Data.GetRandomSubject()?.Node is not { } subject)
            return;

        // Or a hint that follows a stopped one would take a height on the way for the subject's own.
        _wayBack?.Complete();
        var rest = subject.XY.Y;
        _sound.Play(subject);
        await RestoringAsync(() => MoveTo(rest - Depth).Yoyo(Passes).Until(token), GoBack, token);

        Tween MoveTo(float y) => subject.MoveY(y, DipSeconds).Eased(Ease.InOutSine);

        void GoBack()
        {
            _sound.Stop(subject);
            _wayBack = MoveTo(rest);
        }
    }
}
