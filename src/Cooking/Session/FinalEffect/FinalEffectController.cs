/*
 * Builds the ending's sequence out of seven handlers and carries its events to whoever ordered it.
 * OnWake gives the handlers their settings and initializes them, so it has to run before Play or
 * PlaySimplified. Either call stores the audience, wires a new sequence and starts it; from then
 * on the sequence drives the handlers, and its events come back here to be passed on. The end goes
 * to OnEffectComplete and then to the audience, even when there are no settings and nothing plays.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>
/// The reward for a finished dish: the dish in a blaze of light, a cheering host, stars and confetti. A part that the
/// template leaves out is there empty, and plays as done at once.
/// </summary>
public sealed class FinalEffectController : Component
{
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

    private IFinalEffectAudience? _gameController;
    private IFinalEffectSequence? _currentSequence;

    public event Action? OnEffectComplete;

    /// <summary>
    /// A missing handler is added to this node on first use and kept in its field, so the setters,
    /// OnWake and the sequences share one instance.
    /// </summary>
    private FadeEffectHandler Fade => _fadeHandler ??= Node.Add<FadeEffectHandler>();
    private DishEffectHandler Dish => _dishHandler ??= Node.Add<DishEffectHandler>();
    private GlowEffectHandler Glow => _glowHandler ??= Node.Add<GlowEffectHandler>();
    private CharacterEffectHandler Character => _characterHandler ??= Node.Add<CharacterEffectHandler>();
    private StarEffectHandler Stars => _starHandler ??= Node.Add<StarEffectHandler>();
    private StarSlotsEffectHandler StarSlots => _starSlotsHandler ??= Node.Add<StarSlotsEffectHandler>();
    private ParticleEffectHandler Particles => _particleHandler ??= Node.Add<ParticleEffectHandler>();

    private IEnumerable<EffectHandler> Handlers => [Fade, Dish, Glow, Character, Stars, StarSlots, Particles];

    /// <summary>
    /// The picture to fall back on: in the full ending, a snapshot that is not null replaces it
    /// once the kitchen has faded.
    /// </summary>
    public void SetDishSprite(Sprite sprite) => Dish.SetDishSprite(sprite);

    public void SetDishTargetScale(Vector3 scale) => Dish.SetDishTargetScale(scale);

    public void SetDishPosition(Vector3 position) => Dish.SetDishPosition(position);

    public void SetPlateSprite(Sprite sprite) => Dish.SetPlateSprite(sprite);

    public void SetPlatePosition(Vector3 position) => Dish.SetPlatePosition(position);

    public void SetPlateTargetScale(Vector3 scale) => Dish.SetPlateTargetScale(scale);

    public void SetShowPlate(bool show) => Dish.SetShowPlate(show);

    public void SetCelebrationPrefab(Node? template) => Character.SetCelebrationPrefab(template);

    public void SetCommonSounds(CommonSounds? sounds) => Character.SetCommonSounds(sounds);

    public Task LoadHostAsync(PackType pack, CancellationToken token) => Character.LoadHostAsync(pack, token);

    public void Play(IFinalEffectAudience? gameController)
    {
        // Stored before the settings are checked, because HasSettings may already report
        // completion to this audience.
        _gameController = gameController;
        if (!HasSettings())
            return;

        var sequence = new FullFinalEffectSequence(Fade, Dish, Glow, Character, Stars, StarSlots, Particles, _settings);
        // The full sequence does nothing in Play but raise this event, and its fade starts in the
        // callback; without the subscription the ending would never begin.
        sequence.OnSnapshotRequested += TakeSnapshot;
        sequence.OnKitchenHidden += KitchenHidden;
        sequence.OnSequenceComplete += SequenceCompleted;
        // Set before Play: empty parts are done at once, so the sequence may complete inside that
        // call, and SequenceCompleted unsubscribes through this field.
        _currentSequence = sequence;
        sequence.Play();
    }

    /// <summary>Only the host and the stars, over the last step's picture.</summary>
    public void PlaySimplified(IFinalEffectAudience? gameController)
    {
        _gameController = gameController;
        if (!HasSettings())
            return;

        // This sequence takes no snapshot and hides no kitchen, so the audience hears of its end
        // alone.
        var sequence = new SimplifiedFinalEffectSequence(Character, Stars, StarSlots, _settings);
        sequence.OnSequenceComplete += SequenceCompleted;
        _currentSequence = sequence;
        sequence.Play();
    }

    /// <summary>Stops everything where it is. No completion is reported after this.</summary>
    public void Reset()
    {
        _currentSequence?.Kill();
        _currentSequence = null;
    }

    protected override void OnWake()
    {
        // Settings come before Initialize, so a tuned handler can already read them there; the
        // others are just initialized.
        foreach (var handler in Handlers)
        {
            (handler as TunedEffectHandler)?.SetSettings(_settings);
            handler.Initialize();
        }
    }

    protected override void OnDestroy()
    {
        // The sequence goes first, then all seven handlers, including those that a simplified
        // ending never played.
        _currentSequence?.Kill();
        foreach (var handler in Handlers)
            handler.Kill();
    }

    private bool HasSettings()
    {
        if (_settings is not null)
            return true;

        Log.Warning("[FinalEffectController] Settings not assigned!");
        // Completion is reported although nothing played, so that a caller waiting for the ending
        // is not left hanging.
        ReportComplete();
        return false;
    }

    /// <summary>Without anyone to take the picture, the dish keeps the picture it has.</summary>
    private void TakeSnapshot(Action<Sprite?> callback)
    {
        // The callback has to be called on either path, as the sequence goes on from inside it.
        if (_gameController is null)
            callback(null);
        else
            _gameController.TakeSnapshotDuringFade(callback);
    }

    private void KitchenHidden() => _gameController?.OnKitchenHidden();

    private void SequenceCompleted()
    {
        if (_currentSequence is FullFinalEffectSequence full)
        {
            full.OnSnapshotRequested -= TakeSnapshot;
            full.OnKitchenHidden -= KitchenHidden;
        }
        _currentSequence?.OnSequenceComplete -= SequenceCompleted;
        ReportComplete();
    }

    private void ReportComplete()
    {
        OnEffectComplete?.Invoke();
        _gameController?.OnFinalEffectComplete();
    }
}
