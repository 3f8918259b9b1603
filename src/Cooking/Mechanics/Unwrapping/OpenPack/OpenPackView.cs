using Tamsel.Engine.Rigs;
using Playback = Tamsel.Engine.Rigs.Playback;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The pack on the step's template: its rig with the cut line and the scissors, the ends of the line, the overlay that
/// rises behind it, the picture of what pours out, the step's background and a decoration. It only shows; the step
/// calls it in the order of its story.
/// </summary>
public sealed class OpenPackView : PackView
{
    /// <summary>The rig's event at the moment the contents land.</summary>
    public const string EVENT_DONE = "done";

    // Played when the tuning names no animation.
    [Authored]
    private string _idleAnim = "";

    [Authored]
    private string _cutAnim = "";

    [Authored]
    private string _actionAnim = "";

    [Authored]
    private SpriteRenderer? _ingredientSpriteRenderer;

    [Authored]
    private SpriteRenderer? _mechanicsBackground;

    [Authored]
    private Node? _backgroundNoise;

    public Node? BackgroundNoise => _backgroundNoise.IfAlive();
    public SpriteRenderer? IngredientSprite => _ingredientSpriteRenderer.IfAlive();

    public void ReplaceSkeletonDataAsset(RigData? newAsset)
    {
        if (SkeletalAnimation is not { } rig || newAsset is null)
            return;

        rig.StopAll();
        rig.Data = newAsset;
        rig.Advance(0);
        rig.Enabled = true;
    }

    public void SetSkin(string skinName)
    {
        if (SkeletalAnimation is not { } rig || skinName is "")
            return;

        rig.Skin = skinName;
        rig.ResetSlots();
    }

    /// <summary>The pack idles with its tools hidden; nothing has poured and the overlay is clear.</summary>
    public void Initialize(string idleAnimationName)
    {
        PlayIdleAnimation(idleAnimationName);
        ToolSlots.HideAll();
        if (IngredientSprite is { } contents)
        {
            contents.Color = Color.White.WithAlpha(0);
            contents.Node.Active = false;
        }
        FadeOverlay?.Alpha = 0;
    }

    public void PlayIdleAnimation(string animationName) =>
        SkeletalAnimation?.Loop(animationName is "" ? _idleAnim : animationName, ActionTrack);

    public void SetSlotAlpha(string slotName, float alpha) => ToolSlots.SetSlotAlpha(slotName, alpha);

    public void SetAllToolSlotsAlpha(float alpha) => ToolSlots.SetAllToolSlotsAlpha(alpha);

    public void SetScissorsAlpha(float alpha) => ToolSlots.SetScissorsAlpha(alpha);

    public Task FadeCutLineIn(float duration) => ToolSlots.FadeCutLineInAsync(duration, CancellationToken.None);

    public Task FadeScissorsIn(float duration) => ToolSlots.FadeScissorsInAsync(duration, CancellationToken.None);

    public void StopCutLineAlphaOverride() => ToolSlots.StopAllAlphaOverrides();

    /// <returns>The cut's seconds; 0 without a rig or an animation.</returns>
    public float PlayCutAnimation(string animationName)
    {
        StopCutLineAlphaOverride();
        if (SkeletalAnimation is not { } rig)
            return 0;

        var name = animationName is "" ? _cutAnim : animationName;
        if (name is "")
            return 0;

        rig.Play(name, loop: false, ActionTrack);
        return rig.DurationOf(name);
    }

    /// <summary>
    /// Calls <paramref name="onDoneEvent"/> the first time the animation says <see cref="EVENT_DONE"/>, and
    /// <paramref name="onComplete"/> when it ends, or at once when there is nothing to play.
    /// </summary>
    public Playback? PlayActionAnimation(string animationName, Action onDoneEvent, Action onComplete)
    {
        var name = animationName is "" ? _actionAnim : animationName;
        if (SkeletalAnimation is not { } rig || rig.Play(name, loop: false, ActionTrack) is not { } entry)
        {
            onComplete();
            return null;
        }

        var isDone = false;
        void OnEvent(string eventName)
        {
            if (eventName != EVENT_DONE || isDone)
                return;

            isDone = true;
            onDoneEvent();
        }
        void OnCompleted()
        {
            entry.Signalled -= OnEvent;
            entry.Completed -= OnCompleted;
            onComplete();
        }
        entry.Signalled += OnEvent;
        entry.Completed += OnCompleted;
        return entry;
    }

    public Task MoveToShowPosition(Vector3 position, float duration, Ease ease, CancellationToken token) =>
        MovePack(position, duration, ease, token);

    public Task MoveToAnimationPosition(Vector3 position, float duration, Ease ease, CancellationToken token) =>
        MovePack(position, duration, ease, token);

    /// <summary>Fades in what was poured, at a place of its own unless that is the origin.</summary>
    public async Task ShowIngredientSprite(Sprite? sprite, float fadeDuration, Vector3 localPosition)
    {
        if (IngredientSprite is not { } contents || sprite is null)
            return;

        if (localPosition.LengthSquared() >= 1e-10f)
            contents.Node.LocalPosition = localPosition;
        contents.Sprite = sprite;
        contents.Color = Color.White.WithAlpha(0);
        contents.Node.Active = true;
        await contents.Fade(1, fadeDuration);
    }

    public Task FadeOverlayIn(float targetAlpha, float duration)
    {
        if (FadeOverlay is not { } overlay)
            return Task.CompletedTask;

        overlay.Alpha = 0;
        return overlay.Fade(targetAlpha, duration).Eased(Ease.Linear);
    }

    public Task FadeOverlayOut(float duration) =>
        FadeOverlay is { } overlay ? overlay.Fade(0, duration).Eased(Ease.Linear) : Task.CompletedTask;

    public void OverrideMechanicsBackground(Sprite? sprite)
    {
        if (sprite is not null && _mechanicsBackground.IfAlive() is { } background)
            background.Sprite = sprite;
    }

    public void DisableBackgroundNoise()
    {
        if (BackgroundNoise is not { } decoration)
            return;

        decoration.Active = false;
        OpenPackLog.BackgroundNoiseDisabled();
    }

    /// <summary>What was poured goes with the decoration, where it is on screen.</summary>
    public void AttachIngredientSpriteToTransform(Node? newParent)
    {
        if (IngredientSprite is { } contents && newParent is not null)
            contents.Node.SetParent(newParent, keepWorld: true);
    }
}
