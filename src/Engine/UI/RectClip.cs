namespace Tamsel.Engine.UI;

/// <summary>Nothing on or below this node shows, or can be touched, outside the upright box around its rectangle.</summary>
public sealed class RectClip : Component, IDrawModifier
{
    void IDrawModifier.Modify(ref DrawStyle style)
    {
        var area = Node.UiRect.WorldArea;
        style.Clip = style.Clip is { } outer ? new Rect(outer.Clamp(area.Min), outer.Clamp(area.Max)) : area;
    }

    internal override void Prepare() => _ = Node.UiRect;
}
