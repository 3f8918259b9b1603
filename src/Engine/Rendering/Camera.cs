namespace Tamsel.Engine.Rendering;

/// <summary>A straight view of the world, centred on its node. Depth orders what it sees and hides nothing.</summary>
public sealed class Camera : Component
{
    public const float DefaultHalfHeight = 5.4f;

    /// <summary>The first running camera that draws to the screen.</summary>
    public static Camera? MainOrNull => App.Current.Get<CameraList>().Main;

    /// <inheritdoc cref="MainOrNull"/>
    public static Camera Main => MainOrNull ?? throw new InvalidOperationException("No camera draws to the screen.");

    [Authored]
    public float HalfHeight { get; set; } = DefaultHalfHeight;

    [Authored]
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    [Authored]
    public Color Background { get; set; } = Color.White;

    /// <summary>False for a camera that only takes pictures when asked.</summary>
    [Authored]
    public bool DrawsToScreen { get; set; } = true;

    /// <summary>
    /// Width over height of the narrowest view: a screen narrower than that, such as one held upright, shows all of
    /// that width and more above and below, instead of less at the sides. 0 lets the view be as narrow as the screen.
    /// </summary>
    [Authored]
    public float NarrowestAspect { get; set; }

    /// <summary>The part of the world that the screen shows.</summary>
    public Rect View => ViewFor(App.Screen.Size);

    public Rect ViewFor(Vector2 pixels)
    {
        var aspect = pixels.X / pixels.Y;
        var size = aspect >= NarrowestAspect ? new Vector2(aspect, 1) : new Vector2(1, 1 / aspect) * NarrowestAspect;
        return Rect.Around(Node.XY, size * 2 * HalfHeight);
    }

    /// <summary>The world point under a screen point, at the camera's own z.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => View.At(screen / App.Screen.Size).WithZ(Node.Position.Z);

    public Vector2 WorldToScreen(Vector2 world) => (world - View.Min) / View.Size * App.Screen.Size;

    protected override void OnEnable() => App.Get<CameraList>().Running.Add(this);

    protected override void OnDisable() => App.Get<CameraList>().Running.Remove(this);

    private sealed class CameraList
    {
        public List<Camera> Running { get; } = [];
        public Camera? Main => Running.Find(static camera => camera.DrawsToScreen);
    }
}
