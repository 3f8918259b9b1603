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

    /// <summary>The part of the world that the screen shows.</summary>
    public Rect View => ViewFor(App.Screen.Size);

    public Rect ViewFor(Vector2 pixels) => Rect.Around(Node.XY, new Vector2(pixels.X / pixels.Y, 1) * 2 * HalfHeight);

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
