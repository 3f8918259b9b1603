using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>The reward for a finished dish: the dish in a blaze of light, a cheering host, stars and confetti.</summary>
public sealed class FinalEffectController : Component
{
    private const float SimplifiedLeadIn = 0.05f;

    [Authored]
    private FinalEffectSettings? _settings;

    [Authored]
    private FadeEffectHandler? _fadeHandler;

    [Authored]
    private DishEffectHandler? _dishHandler;

    [Authored]
    private GlowEffectHandler? _glowHandler;

    [Authored]
    private CharacterEffectHandler? _characterHandler;

    [Authored]
    private StarEffectHandler? _starHandler;

    [Authored]
    private StarSlotsEffectHandler? _starSlotsHandler;

    [Authored]
    private ParticleEffectHandler? _particleHandler;

    private Routine? _currentSequence;

    public event Action? OnEffectComplete;

    public void SetDishSprite(Sprite sprite) => _dishHandler?.SetDishSprite(sprite);

    public void SetDishTargetScale(Vector3 scale) => _dishHandler?.DishTargetScale = scale.XY;

    public void SetDishPosition(Vector3 position) => _dishHandler?.Dish?.Node.LocalPosition = position;

    public void SetPlateSprite(Sprite sprite) => _dishHandler?.Plate?.Sprite = sprite;

    public void SetPlatePosition(Vector3 position) => _dishHandler?.Plate?.Node.LocalPosition = position;

    public void SetPlateTargetScale(Vector3 scale) => _dishHandler?.PlateTargetScaleOverride = scale.XY;

    public void SetShowPlate(bool show) => _dishHandler?.ShouldShowPlate = show;

    public void SetCelebrationPrefab(Node? template) => _characterHandler?.CelebrationPrefab = template;

    public void SetCommonSounds(CommonSounds? sounds) => _characterHandler?.CommonSounds = sounds;

    public Task LoadHostAsync(PackType pack, CancellationToken token) =>
        _characterHandler?.LoadHostAsync(pack, token) ?? Task.CompletedTask;

    public void Play(IFinalEffectAudience? audience) =>
        Begin(audience, (settings, token) => ServeAsync(audience, settings, token));

    /// <summary>Only the host and the stars, over the last step's picture.</summary>
    public void PlaySimplified(IFinalEffectAudience? audience) =>
        Begin(audience, (_, token) => Wait.RealSeconds(SimplifiedLeadIn, token));

    /// <summary>Stops everything where it is. No completion is reported after this.</summary>
    public void Reset()
    {
        _currentSequence?.Stop();
        _currentSequence = null;
        _characterHandler?.Kill();
    }

    protected override void OnWake()
    {
        EffectHandler?[] handlers =
        [
            _fadeHandler,
            _dishHandler,
            _glowHandler,
            _characterHandler,
            _starHandler,
            _starSlotsHandler,
            _particleHandler,
        ];
        foreach (var handler in handlers)
            handler?.Initialize();
    }

    private void Begin(IFinalEffectAudience? audience, Func<FinalEffectSettings, CancellationToken, Task> opening)
    {
        Reset();
        _currentSequence = Routine.Start(RunAsync, DestroyToken);

        async Task RunAsync(CancellationToken token)
        {
            if (_settings is null)
            {
                Log.Warning("[FinalEffectController] Settings not assigned!");
            }
            else
            {
                await opening(_settings, token);
                await PraiseAsync(_settings, token);
            }

            OnEffectComplete?.Invoke();
            audience?.OnFinalEffectComplete();
        }
    }

    private async Task ServeAsync(IFinalEffectAudience? audience, FinalEffectSettings settings, CancellationToken token)
    {
        Sprite? picture = null;
        audience?.TakeSnapshotDuringFade(taken => picture = taken);
        await OrDone(_fadeHandler?.PlayAsync(settings, token));

        if (picture is not null)
            SetDishSprite(picture);
        var dish = _dishHandler?.PlayAsync(settings, token);
        _glowHandler?.PlayAsync(settings, token).Forget();
        _particleHandler?.PlayAsync(settings, token).Forget();
        await OrDone(dish);
    }

    private async Task PraiseAsync(FinalEffectSettings settings, CancellationToken token)
    {
        await Both(
            _characterHandler?.PlayAppearanceAsync(settings, token),
            _starSlotsHandler?.PlayAsync(settings, token)
        );
        await Both(_characterHandler?.PlayActionAsync(settings, token), _starHandler?.PlayAsync(settings, token));
        _characterHandler?.PlayCelebration();
        await Wait.RealSeconds(settings.DelayBeforeFinish, token);
    }

    private static Task Both(Task? one, Task? other) => Task.WhenAll(OrDone(one), OrDone(other));

    private static Task OrDone(Task? task) => task ?? Task.CompletedTask;
}
