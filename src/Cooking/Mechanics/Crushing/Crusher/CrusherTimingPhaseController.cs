using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The last phase: the bar fades in, the start button waits, and a press blends for as long as the blender's action
/// animation lasts, the bar filling meanwhile; in the extended form the liquid turns to the buffet's colour.
/// </summary>
public sealed class CrusherTimingPhaseController(CrusherTimingContext context)
{
    private readonly Button? _startButton = context.StartButton;
    private readonly TimeProgressBar? _progressBar = context.ProgressBar;
    private readonly string _actionAnimationName = context.ActionAnimationName;
    private readonly CrusherTuning _tuning = context.Tuning;
    private readonly CrusherSkeletonView _skeletonView = context.SkeletonView;
    private readonly CrusherSounds? _mechanicSounds = context.MechanicSounds;
    private readonly Node _soundParent = context.SoundParent;
    private readonly CancellationToken _destroyToken = context.DestroyToken;
    private readonly IReadOnlyList<SlotColorData>? _targetLiquidSlotColors = context.TargetLiquidSlotColors;
    private readonly bool _isExtended = context.IsExtended;
    private readonly IReadOnlyList<CrusherSlotMapping> _slotMappings = context.SlotMappings;
    private bool _isListeningToBar;

    /// <summary>Raised once the blending is done, by the bar or by a skip.</summary>
    public event Action OnComplete = delegate { };

    public bool IsWaitingForPress { get; private set; }
    public bool IsCrushing { get; private set; }

    /// <summary>The bar is set to the animation's length and fades in.</summary>
    public async Task ShowProgressBarAsync()
    {
        if (_progressBar is not { } bar)
            return;

        var duration = _skeletonView.GetAnimationDuration(_actionAnimationName);
        bar.Init(null, isGreenByDefault: true);
        bar.SetTotalTime(duration);
        bar.OnFinish += OnCrushingComplete;
        _isListeningToBar = true;
        var sprites = bar.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var sprite in sprites)
            sprite.Alpha = 0;
        bar.Node.Active = true;
        _mechanicSounds?.ProgressBarAppearSound.Play(_soundParent);
        await Task.WhenAll(
            sprites.Select(sprite => sprite.Fade(1, _tuning.ProgressBarFadeDuration).Until(_destroyToken))
        );
    }

    public void ShowStartButton()
    {
        if (_startButton is not { } button)
            return;

        button.Node.Active = true;
        button.Interactable = true;
        button.OnClick.ClearListeners();
        button.OnClick.Raised += OnStartButtonClicked;
        IsWaitingForPress = true;
    }

    public void OnStartButtonClicked()
    {
        if (_startButton is { } pressed)
            HintsService.Existing?.HandleUserActivity(pressed.Node.ScreenPosition);
        HintsService.Existing?.DisableAllHints();
        if (_startButton is { } button)
        {
            button.Interactable = false;
            button.Node.Active = false;
            button.OnClick.ClearListeners();
        }
        IsWaitingForPress = false;
        IsCrushing = true;
        CrusherLog.CrushingStarted(_actionAnimationName);
        _mechanicSounds?.StartButtonSound.Play(_soundParent);
        _mechanicSounds?.CrushingLoopSound.Play(_soundParent);
        if (_isExtended && _targetLiquidSlotColors is { Count: > 0 } colors)
            _skeletonView.StartColorUpdate(colors, _skeletonView.GetAnimationDuration(_actionAnimationName));
        _skeletonView.PlayAnimation(_actionAnimationName, loop: false);
        if (_progressBar is { } bar)
            bar.Activate();
        else
            OnCrushingComplete();
    }

    public void OnCrushingComplete()
    {
        if (_progressBar is { } bar && _isListeningToBar)
        {
            bar.OnFinish -= OnCrushingComplete;
            _isListeningToBar = false;
        }
        IsCrushing = false;
        _mechanicSounds?.CrushingLoopSound.Stop(_soundParent);
        _mechanicSounds?.CrushCompleteSound.Play(_soundParent);
        CrusherLog.CrushingComplete();
        OnComplete();
    }

    public void Skip()
    {
        if (_startButton is { } button)
        {
            button.Node.Active = false;
            button.OnClick.ClearListeners();
        }
        _progressBar?.Node.Active = false;
        IsWaitingForPress = false;
        OnCrushingComplete();
    }

    public void Dispose()
    {
        _startButton?.OnClick.ClearListeners();
        if (_progressBar is { } bar && _isListeningToBar)
            bar.OnFinish -= OnCrushingComplete;
        _isListeningToBar = false;
    }

    /// <summary>The slots that the blend leaves as they are; kept for the scene's own use.</summary>
    public IReadOnlyList<CrusherSlotMapping> SlotMappings => _slotMappings;
}
