namespace Tamsel.Cooking.Session;

/// <summary>
/// The praise that closes every ending: the host appears beside the star slots, then acts beside the stars, then the
/// celebration and a pause of real time. Each stage waits for both of its parts.
/// </summary>
public abstract class PraiseSequence(
    CharacterEffectHandler character,
    StarEffectHandler stars,
    StarSlotsEffectHandler starSlots,
    FinalEffectSettings? settings
) : IFinalEffectSequence
{
    private const float DefaultDelayBeforeFinish = 1;

    private int _appearanceCompletionCount;
    private int _actionCompletionCount;
    private bool _isComplete;

    public event Action? OnSequenceComplete;

    public abstract void Play();

    public virtual void Kill()
    {
        _isComplete = true;
        foreach (var handler in Handlers)
            handler.Kill();
        Tween.KillAll(this);
    }

    public virtual void Reset()
    {
        foreach (var handler in Handlers)
            handler.Reset();
        (_appearanceCompletionCount, _actionCompletionCount, _isComplete) = (0, 0, false);
    }

    protected virtual IEnumerable<IEffectHandler> Handlers => [character, stars, starSlots];

    /// <summary>The host appears while the star slots pop up.</summary>
    protected void PlayAppearanceWithSlots()
    {
        _appearanceCompletionCount = 0;
        character.OnAppearanceComplete += AppearancePartDone;
        starSlots.OnComplete += AppearancePartDone;
        character.PlayAppearance();
        starSlots.Play();
    }

    private void AppearancePartDone()
    {
        if (++_appearanceCompletionCount < 2)
            return;

        character.OnAppearanceComplete -= AppearancePartDone;
        starSlots.OnComplete -= AppearancePartDone;
        PlayActionWithStars();
    }

    private void PlayActionWithStars()
    {
        _actionCompletionCount = 0;
        character.OnActionComplete += ActionPartDone;
        stars.OnComplete += ActionPartDone;
        character.PlayAction();
        stars.Play();
    }

    private void ActionPartDone()
    {
        if (++_actionCompletionCount < 2)
            return;

        character.OnActionComplete -= ActionPartDone;
        stars.OnComplete -= ActionPartDone;
        character.PlayCelebration();
        Tween.After(settings?.DelayBeforeFinish ?? DefaultDelayBeforeFinish, Finish).Unscaled();
    }

    private void Finish()
    {
        if (_isComplete)
            return;

        _isComplete = true;
        Guard.Raise(OnSequenceComplete);
    }
}
