using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The stirring: the pot turns, the pieces gather in its middle and melt into the soup.</summary>
public sealed class SoupAnimationController : Component
{
    private const float ResultFadeSeconds = 9;
    private const float RampDelay = 3;

    private SoupSaucepan _vessel = null!;
    private SoupSounds _mechanicSounds = null!;
    private ResultContainer? _result;

    public event Action? OnMixingComplete;

    public void Initialize(SoupSaucepan vessel, SoupSounds mechanicSounds, ResultContainer? result) =>
        (_vessel, _mechanicSounds, _result) = (vessel, mechanicSounds, result);

    /// <summary>Without a soup picture it only waits a moment: nothing turns, moves or fades.</summary>
    public async Task PlayMixingAnimationAsync(Sprite? mixingSprite, CancellationToken token)
    {
        await Wait.Seconds(SoupConstants.s_mixingStartDelay, token);
        if (mixingSprite is not null)
        {
            _mechanicSounds.MixingSound.Play(this);
            _vessel.StartRotate();
            _vessel.MoveItemsToCenter(SoupConstants.s_mixingMovementTime);
            _vessel.CreateGravy(mixingSprite, SoupConstants.s_mixingMovementTime, SoupConstants.s_mixingMergingTime);
            FadeResultLayer();
            ChangeRotationSpeed();
            await Wait.Seconds(SoupConstants.s_mixingFinishTime, token);
        }
        OnMixingComplete?.Invoke();
    }

    /// <summary>What the step before made fades slowly under the soup.</summary>
    public void FadeResultLayer()
    {
        if (_result?.GetTopLayerObject()?.Get<SpriteRenderer>() is { Sprite: not null } layer)
            _ = layer.Fade(0, ResultFadeSeconds);
    }

    public Routine ChangeRotationSpeed() =>
        StartRoutine(async token =>
        {
            await Wait.Seconds(RampDelay, token);
            _vessel.ChangeSpeedRotate();
        });
}
