namespace Tamsel.Engine.UI;

/// <summary>Fades, mutes or lets pointers through everything on and below its node.</summary>
public sealed class UiGroup : Component, IFaded, IDrawModifier
{
    [Authored]
    public float Alpha { get; set; } = 1;

    /// <summary>False lets pointers through. A group that is merely faded out still catches them.</summary>
    [Authored]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>False disables the buttons.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    void IDrawModifier.Modify(ref DrawStyle style) => style.Alpha *= Numbers.Clamp01(Alpha);
}
