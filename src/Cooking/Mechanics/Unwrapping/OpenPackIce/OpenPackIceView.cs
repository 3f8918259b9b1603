/*
 * Plays the pack's moves, fades and rig animations for the ice step, and leaves their order to its
 * caller. Initialize comes first, since it stores the tuning that the other methods read and sets
 * the starting look: idle loop, tools hidden, overlay clear. The cut and the pouring animations
 * share one track of the rig. Where the rig, the overlay or a one-shot's name is missing, the
 * awaitable methods return a finished task, so a caller's sequence runs on.
 */
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The pack of ice on the step's template: its rig with the cut line and the scissors, the ends of the line and the
/// overlay behind it. It takes every duration, ease and name from the tuning, and every tween ends with the token.
/// </summary>
public sealed class OpenPackIceView : PackView
{
    /// <summary>
    /// Starts as the default tuning, so that it is not null before Initialize replaces it.
    /// </summary>
    private OpenPackIceMechanicData _config = new();

    public void Initialize(OpenPackIceMechanicData config)
    {
        _config = config;
        if (config.IdleAnimationName is not "")
            SkeletalAnimation?.Loop(config.IdleAnimationName, ActionTrack);
        ToolSlots.HideAll();
        FadeOverlay?.Alpha = 0;
    }

    public Task MoveToShowPositionAsync(CancellationToken token) =>
        MovePack(_config.ShowPosition, _config.ShowDuration, _config.ShowEase, token);

    public Task MoveToAnimationPositionAsync(Vector3 position, CancellationToken token) =>
        MovePack(position, _config.MoveToPourDuration, _config.MoveToPourEase, token);

    public Task FadeOverlayInAsync(CancellationToken token)
    {
        if (FadeOverlay is not { } overlay)
            return Task.CompletedTask;

        // Begins from clear each time, whereas the fade-out starts from whatever alpha the overlay
        // has by then.
        overlay.Alpha = 0;
        return overlay.Fade(_config.FadeOverlayAlpha, _config.FadeOverlayInDuration).Eased(Ease.Linear).Until(token);
    }

    public Task FadeOverlayOutAsync(CancellationToken token) =>
        FadeOverlay is { } overlay
            ? overlay.Fade(0, _config.FadeOverlayOutDuration).Eased(Ease.Linear).Until(token)
            : Task.CompletedTask;

    public Task FadeCutLineInAsync(CancellationToken token) =>
        ToolSlots.FadeCutLineInAsync(_config.CutLineSlotFadeDuration, token);

    public Task FadeScissorsInAsync(CancellationToken token) =>
        ToolSlots.FadeScissorsInAsync(_config.ScissorsSlotFadeDuration, token);

    public void StopAllAlphaOverrides() => ToolSlots.StopAllAlphaOverrides();

    /// <returns>The cut's seconds; 0 without a rig or a name.</returns>
    public float PlayCutAnimation()
    {
        // Stops the slot fades before the cut plays, so that none is still setting alpha during
        // the animation; PlayActionStartAsync does the same.
        StopAllAlphaOverrides();
        if (SkeletalAnimation is not { } rig || _config.CutAnimationName is "")
            return 0;

        // Returns without waiting: the caller gets the length and can time its own steps against
        // the running cut.
        return rig.Play(_config.CutAnimationName, loop: false, ActionTrack)?.Duration ?? 0;
    }

    public Task PlayActionStartAsync(CancellationToken token)
    {
        StopAllAlphaOverrides();
        return PlayOnceAsync(_config.ActionStartAnimationName, token);
    }

    public void PlayActionLoopAnimation()
    {
        if (_config.ActionLoopAnimationName is not "")
            SkeletalAnimation?.Loop(_config.ActionLoopAnimationName, ActionTrack);
    }

    public Task PlayActionFinalAsync(CancellationToken token) => PlayOnceAsync(_config.ActionFinalAnimationName, token);

    public void PlayIdleAnimation() => SkeletalAnimation?.Loop(_config.IdleAnimationName, ActionTrack);

    /// <summary>
    /// The shared path of the start and final animations; an empty name counts as nothing to play
    /// and finishes at once.
    /// </summary>
    private Task PlayOnceAsync(string animation, CancellationToken token) =>
        SkeletalAnimation is { } rig && animation is not ""
            ? rig.PlayAsync(animation, token, ActionTrack)
            : Task.CompletedTask;
}
