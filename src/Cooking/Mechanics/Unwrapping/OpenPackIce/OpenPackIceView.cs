using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The pack of ice on the step's template: its rig with the cut line and the scissors, the ends of the line and the
/// overlay behind it. It takes every duration, ease and name from the tuning, and every tween ends with the token.
/// </summary>
public sealed class OpenPackIceView : Component, IPackLineView
{
    private const int ActionTrack = 0;

    [Authored]
    private Rig? _skeletalAnimation;

    [Authored]
    private string _cutLineSlot = "";

    [Authored]
    private string _scissorsFrontSlot = "";

    [Authored]
    private string _scissorsBackSlot = "";

    [Authored]
    private Node? _lineStart;

    [Authored]
    private Node? _lineEnd;

    [Authored]
    private SpriteRenderer? _fadeOverlay;

    private OpenPackIceMechanicData _config = new();

    public Rig? SkeletalAnimation => _skeletalAnimation.IfAlive();
    public SpriteRenderer? FadeOverlay => _fadeOverlay.IfAlive();
    public Vector2 LineStartPosition => _lineStart.IfAlive()?.XY ?? Vector2.Zero;
    public Vector2 LineEndPosition => _lineEnd.IfAlive()?.XY ?? Vector2.Zero;

    private PackToolSlots ToolSlots =>
        field ??= new PackToolSlots(SkeletalAnimation, _cutLineSlot, _scissorsFrontSlot, _scissorsBackSlot);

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
        StopAllAlphaOverrides();
        if (SkeletalAnimation is not { } rig || _config.CutAnimationName is "")
            return 0;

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

    protected override void OnDestroy() => StopAllAlphaOverrides();

    private Task PlayOnceAsync(string animation, CancellationToken token) =>
        SkeletalAnimation is { } rig && animation is not ""
            ? rig.PlayAsync(animation, token, ActionTrack)
            : Task.CompletedTask;

    private Task MovePack(Vector3 position, float duration, Ease ease, CancellationToken token) =>
        SkeletalAnimation is { Node: var pack }
            ? pack.MoveLocal(position, duration).Eased(ease).Until(token)
            : Task.CompletedTask;
}
