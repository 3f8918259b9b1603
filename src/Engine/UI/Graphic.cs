namespace Tamsel.Engine.UI;

/// <summary>A renderer that fills its node's <see cref="UI.UiRect"/> and that a pointer can hit.</summary>
public abstract class Graphic : Renderer
{
    private protected Graphic() { }

    public UiRect UiRect => field ??= Node.UiRect;

    /// <summary>Whether a pointer stops here, however faint the graphic is. Its events rise to the parents.</summary>
    [Authored]
    public bool CatchesPointer { get; set; } = true;

    public override Rect LocalBounds => UiRect.Area;

    /// <summary>Whether a point in the node's own space hits the graphic.</summary>
    public virtual bool Covers(Vector2 local) => UiRect.Area.Contains(local);

    internal override void Prepare() => _ = UiRect;
}
