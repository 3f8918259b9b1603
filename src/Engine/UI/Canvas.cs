namespace Tamsel.Engine.UI;

/// <summary>
/// The top of a user interface: all below it is drawn in the order of the tree, and a unit is a pixel. A canvas inside
/// another changes nothing unless it has its own order. To hide a canvas, switch off its node.
/// </summary>
public sealed class Canvas : SortingGroup, IDrawModifier
{
    /// <summary>Only the outermost canvas decides this.</summary>
    [Authored]
    public CanvasSpace Space
    {
        get;
        set
        {
            field = value;
            if (IsAwake)
                Fit();
        }
    }

    /// <summary>Lifts an inner canvas out of the order and the clipping of the outer one.</summary>
    [Authored]
    public bool HasOwnOrder { get; set; }

    /// <summary>False lets pointers through everything on the canvas.</summary>
    [Authored]
    public bool CatchesPointer { get; set; } = true;

    public bool IsRoot => Node.RootCanvas == this;

    /// <summary>Screen pixels to a unit, as the outermost canvas's scaler has it.</summary>
    public float ScaleFactor => Node.RootCanvas?.Node.Get<CanvasScaler>()?.FactorFor(App.Screen.Size) ?? 1;

    internal override bool Gathers => HasOwnOrder || IsRoot;
    internal override bool KeepsTreeOrder => true;
    internal override bool SortsAtTop => !IsRoot;
    internal override bool IsOverlay => Space == CanvasSpace.Overlay && IsRoot;

    void IDrawModifier.Modify(ref DrawStyle style)
    {
        if (HasOwnOrder)
            style.Clip = null;
    }

    internal override void Prepare() => Fit();

    /// <summary>Lays the canvas over the screen or the camera's view.</summary>
    internal void Fit()
    {
        if (Space == CanvasSpace.World || !IsRoot)
            return;

        var (screen, factor) = (App.Screen.Size, ScaleFactor);
        var view = Space == CanvasSpace.Overlay ? new Rect(Vector2.Zero, screen) : CameraView();
        Node.UiRect.Size = screen / factor;
        Node.WorldScale = new Vector2(view.Height / screen.Y * factor);
        Node.XY = view.At(Node.UiRect.Pivot);
    }

    protected override void OnEnable() => App.Get<LayoutSystem>().Canvases.Add(this);

    protected override void OnDisable() => App.Get<LayoutSystem>().Canvases.Remove(this);

    // While a scene wakes its camera does not run yet, and must be looked for.
    private Rect CameraView() =>
        (Camera.MainOrNull ?? App.Scenes.FindAll<Camera>().Find(static camera => camera.DrawsToScreen))?.View
        ?? new Rect(Vector2.Zero, App.Screen.Size);
}
