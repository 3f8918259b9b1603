/*
 * Drives the blending from the waiting button to the finished signal. ShowProgressBarAsync and
 * ShowStartButton are separate calls, and the bar has to be shown before a press, because that
 * call sets its length and subscribes to its end. A press starts the animation, the liquid's
 * colours and the bar; the bar's OnFinish then leads to OnCrushingComplete, which raises
 * OnComplete. Without a bar nothing times the blend, so completion follows within the press
 * itself. Skip ends in the same completion, while Dispose just lets go of the listeners.
 */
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
    private readonly CrusherTimingContext _context = context;
    private readonly CrusherParts _parts = context.Parts;
    /// <summary>
    /// True from the subscription to the bar's OnFinish until its removal, so that completion and
    /// Dispose take the handler off only when it is there.
    /// </summary>
    private bool _isListeningToBar;

    /// <summary>Raised once the blending is done, by the bar or by a skip.</summary>
    public event Action OnComplete = delegate { };

    public bool IsWaitingForPress { get; private set; }
    public bool IsCrushing { get; private set; }

    /// <summary>The bar is set to the animation's length and fades in.</summary>
    public async Task ShowProgressBarAsync()
    {
        if (_context.ProgressBar is not { } bar)
            return;

        // The bar gets the action animation's own length, so that it is full when the blend ends.
        var duration = _parts.SkeletonView.GetAnimationDuration(_context.ActionAnimationName);
        bar.Init(null, isGreenByDefault: true);
        bar.SetTotalTime(duration);
        bar.OnFinish += OnCrushingComplete;
        _isListeningToBar = true;
        // Inactive children are included because the bar may still be switched off here. The
        // alphas go to 0 before the node is activated, or the bar would show in full before its
        // fade.
        var sprites = bar.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var sprite in sprites)
            sprite.Alpha = 0;
        bar.Node.Active = true;
        _parts.MechanicSounds?.ProgressBarAppearSound.Play(_parts.SoundParent);
        // The fades run side by side, so the wait is one ProgressBarFadeDuration however many
        // sprites the bar has.
        await Task.WhenAll(
            sprites.Select(sprite => sprite.Fade(1, _parts.Tuning.ProgressBarFadeDuration).Until(_parts.DestroyToken))
        );
    }

    public void ShowStartButton()
    {
        if (_context.StartButton is not { } button)
            return;

        button.Node.Active = true;
        button.Interactable = true;
        // Cleared first so that a repeated call still leaves one handler; this also drops
        // listeners that others have put on the button.
        button.OnClick.ClearListeners();
        button.OnClick.Raised += OnStartButtonClicked;
        IsWaitingForPress = true;
    }

    public void OnStartButtonClicked()
    {
        if (_context.StartButton is { } pressed)
            HintsService.Existing?.HandleUserActivity(pressed.Node.ScreenPosition);
        HintsService.Existing?.DisableAllHints();
        if (_context.StartButton is { } button)
        {
            // The button is shut and its listeners cleared before the blend starts, so one showing
            // of the button gives one blend.
            button.Interactable = false;
            button.Node.Active = false;
            button.OnClick.ClearListeners();
        }
        IsWaitingForPress = false;
        IsCrushing = true;
        CrusherLog.CrushingStarted(_context.ActionAnimationName);
        _parts.MechanicSounds?.StartButtonSound.Play(_parts.SoundParent);
        _parts.MechanicSounds?.CrushingLoopSound.Play(_parts.SoundParent);
        // Extended form only: the change of colour is given the animation's length, so the liquid
        // reaches its target as the blend ends.
        if (_parts.IsExtended && _context.TargetLiquidSlotColors is { Count: > 0 } colors)
            _parts.SkeletonView.StartColorUpdate(
                colors,
                _parts.SkeletonView.GetAnimationDuration(_context.ActionAnimationName)
            );
        _parts.SkeletonView.PlayAnimation(_context.ActionAnimationName, loop: false);
        if (_context.ProgressBar is { } bar)
            bar.Activate();
        else
            OnCrushingComplete();
    }

    public void OnCrushingComplete()
    {
        // The handler is removed before OnComplete is raised, so the bar can't report the same
        // blend again.
        if (_context.ProgressBar is { } bar && _isListeningToBar)
        {
            bar.OnFinish -= OnCrushingComplete;
            _isListeningToBar = false;
        }
        IsCrushing = false;
        _parts.MechanicSounds?.CrushingLoopSound.Stop(_parts.SoundParent);
        _parts.MechanicSounds?.CrushCompleteSound.Play(_parts.SoundParent);
        CrusherLog.CrushingComplete();
        OnComplete();
    }

    /// <summary>
    /// Works before the press as well as during the blend, since completion doesn't ask whether
    /// IsCrushing is set. The completion sound and OnComplete come as they would after a full
    /// blend.
    /// </summary>
    public void Skip()
    {
        if (_context.StartButton is { } button)
        {
            button.Node.Active = false;
            button.OnClick.ClearListeners();
        }
        _context.ProgressBar?.Node.Active = false;
        IsWaitingForPress = false;
        OnCrushingComplete();
    }

    /// <summary>
    /// Raises nothing: whoever disposes of the phase gets no OnComplete from it.
    /// </summary>
    public void Dispose()
    {
        _context.StartButton?.OnClick.ClearListeners();
        if (_context.ProgressBar is { } bar && _isListeningToBar)
            bar.OnFinish -= OnCrushingComplete;
        _isListeningToBar = false;
    }

    /// <summary>The slots that the blend leaves as they are; kept for the scene's own use.</summary>
    public IReadOnlyList<CrusherSlotMapping> SlotMappings => _context.SlotMappings;
}
