using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The cut line and the two halves of the scissors, drawn by a pack's rig. The rig sets its keyed slot colours again
/// on every update, so their alpha is held by callbacks that run after each pose: hidden, fading in, or shown.
/// </summary>
public sealed class PackToolSlots(Rig? skeleton, string cutLineSlot, string scissorsFrontSlot, string scissorsBackSlot)
{
    private readonly Rig? _skeleton = skeleton;
    private readonly string _cutLineSlot = cutLineSlot;
    private readonly string _scissorsFrontSlot = scissorsFrontSlot;
    private readonly string _scissorsBackSlot = scissorsBackSlot;
    private float _fadingCutLineAlpha;
    private float _fadingScissorsAlpha;

    private bool HasScissors => _scissorsFrontSlot is not "" || _scissorsBackSlot is not "";

    public void SetSlotAlpha(string slotName, float alpha)
    {
        if (_skeleton.IfAlive() is not { } rig || slotName is "" || rig.FindSlot(slotName) is not { } slot)
            return;

        slot.Alpha = alpha;
    }

    public void SetAllToolSlotsAlpha(float alpha)
    {
        SetSlotAlpha(_cutLineSlot, alpha);
        SetScissorsAlpha(alpha);
    }

    public void SetScissorsAlpha(float alpha)
    {
        SetSlotAlpha(_scissorsFrontSlot, alpha);
        SetSlotAlpha(_scissorsBackSlot, alpha);
    }

    /// <summary>All three hidden, and kept so whatever the animation keys.</summary>
    public void HideAll()
    {
        SetAllToolSlotsAlpha(0);
        Register(OnAllSlotsKeepHidden);
    }

    /// <summary>The scissors stay hidden while the line fades in; the line is then held shown.</summary>
    public async Task FadeCutLineInAsync(float duration, CancellationToken token)
    {
        if (_skeleton.IfAlive() is null || _cutLineSlot is "")
            return;

        Unregister(OnAllSlotsKeepHidden);
        Register(OnScissorsKeepHidden);
        _fadingCutLineAlpha = 0;
        SetSlotAlpha(_cutLineSlot, 0);
        Register(OnCutLineFadeUpdate);
        await Tween.Value(0, 1, duration, alpha => _fadingCutLineAlpha = alpha).For(_skeleton).Until(token);
        Unregister(OnCutLineFadeUpdate);
        Register(OnCutLineKeepAlpha);
    }

    public async Task FadeScissorsInAsync(float duration, CancellationToken token)
    {
        if (_skeleton.IfAlive() is null || !HasScissors)
            return;

        Unregister(OnScissorsKeepHidden);
        _fadingScissorsAlpha = 0;
        SetScissorsAlpha(0);
        Register(OnScissorsFadeUpdate);
        await Tween.Value(0, 1, duration, alpha => _fadingScissorsAlpha = alpha).For(_skeleton).Until(token);
        Unregister(OnScissorsFadeUpdate);
        Register(OnScissorsKeepAlpha);
    }

    /// <summary>Hands the slots back to the animations.</summary>
    public void StopAllAlphaOverrides()
    {
        Unregister(OnAllSlotsKeepHidden);
        Unregister(OnScissorsKeepHidden);
        Unregister(OnCutLineFadeUpdate);
        Unregister(OnCutLineKeepAlpha);
        Unregister(OnScissorsFadeUpdate);
        Unregister(OnScissorsKeepAlpha);
    }

    private void Register(Action<Rig> callback)
    {
        if (_skeleton.IfAlive() is not { } rig)
            return;

        // Never twice: a second registration would outlive the removal.
        rig.Posing -= callback;
        rig.Posing += callback;
    }

    private void Unregister(Action<Rig> callback) => _skeleton?.Posing -= callback;

    private void OnAllSlotsKeepHidden(Rig rig) => SetAllToolSlotsAlpha(0);

    private void OnScissorsKeepHidden(Rig rig) => SetScissorsAlpha(0);

    private void OnCutLineFadeUpdate(Rig rig) => SetSlotAlpha(_cutLineSlot, _fadingCutLineAlpha);

    private void OnCutLineKeepAlpha(Rig rig) => SetSlotAlpha(_cutLineSlot, 1);

    private void OnScissorsFadeUpdate(Rig rig) => SetScissorsAlpha(_fadingScissorsAlpha);

    private void OnScissorsKeepAlpha(Rig rig) => SetScissorsAlpha(1);
}
