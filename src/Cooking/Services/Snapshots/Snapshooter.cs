using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Services;

/// <summary>
/// Takes the pictures that steps hand on, and that of the finished dish, through a camera of its own that only takes
/// pictures when asked. A step snapshot renders half as much again as a 4:3 frame of the screen's height and keeps a
/// tenth more than that frame, from the middle; it lives until the dish ends. Taking any picture turns the hints off.
/// </summary>
public sealed class Snapshooter : Component
{
    public const int IconSide = 1024;

    /// <summary>How much of a 4:3 frame of the screen's height a render takes in, around what it keeps.</summary>
    public const float OUTSIDE_SCALE = 1.5f;

    /// <summary>How much of a 4:3 frame of the screen's height a step snapshot keeps.</summary>
    public const float INSIDE_SCALE = 1.1f;

    /// <summary>The half height of the camera's view for a step snapshot: the screen's, half as much again.</summary>
    private const float StepHalfHeight = 8.1f;

    /// <summary>The half height of the camera's view for the dish's icon: the screen's own.</summary>
    private const float IconHalfHeight = 5.4f;

    // Nothing else lies on this layer, so a picture of it shows only what was put there for the moment.
    private const int OwnLayer = 31;

    private Camera _snapCamera = null!;
    private Node _snapRect = null!;

    /// <summary>
    /// What a step snapshot keeps, around the origin: a tenth more than a 4:3 screen shows. Only this is drawn: the rest
    /// of the render is never kept.
    /// </summary>
    public static Rect Frame => KeptArea(Rect.Around(Vector2.Zero, StepView(RenderPixels)), RenderPixels);

    /// <summary>Where the frame object stands in the world.</summary>
    public Vector3 RectPosition => _snapRect.Position;

    private static List<SparseTexture> FlowTextures => App.Current.Get<Flow>().Textures;

    // The 4:3 frame of the screen's height, in whole pixels.
    private static Vector2 FramePixels => new(Screen.Height * 4 / 3, Screen.Height);

    private static Vector2 RenderPixels => Floor(FramePixels * OUTSIDE_SCALE);

    private Stage Stage => App.Get<Stage>();

    /// <summary>Does nothing for a texture that is not a step snapshot.</summary>
    public static void DestroyTexture(Texture? texture)
    {
        for (var index = FlowTextures.Count - 1; index >= 0; index--)
        {
            if (FlowTextures[index] != texture)
                continue;

            Destroy(FlowTextures[index]);
            FlowTextures.RemoveAt(index);
        }
    }

    public static void DestroyAllGameFlowTextures()
    {
        for (var index = FlowTextures.Count - 1; index >= 0; index--)
            Destroy(FlowTextures[index]);
        FlowTextures.Clear();
    }

    public void SetRectSize(Vector2 scale) => _snapRect.LocalScale = scale;

    public Camera GetCamera() => _snapCamera;

    /// <summary>What the camera sees of the snapshot layer, while <paramref name="target"/> stands at the offset.</summary>
    public Texture GetSnapshot(Node target, Vector2 offset = default)
    {
        DisableHints();
        var home = target.XY;
        target.XY = offset;
        var snapshot = TakeStepSnapshot(_snapCamera.CullingMask);
        target.XY = home;
        return snapshot;
    }

    /// <summary>Only these nodes and what is below them, where they stand and whatever their layers.</summary>
    public Texture GetSnapshotOf(params IEnumerable<Node?> parts)
    {
        DisableHints();
        return Isolate(parts, () => TakeStepSnapshot(LayerMask.Of(OwnLayer)));
    }

    /// <summary>Only this node and what is below it, as if it stood at the origin.</summary>
    public Texture GetCentredSnapshotOf(Node subject)
    {
        var home = subject.LocalPosition;
        subject.XY = Vector2.Zero;
        var snapshot = GetSnapshotOf(subject);
        subject.LocalPosition = home;
        return snapshot;
    }

    /// <summary>
    /// The square in the middle of the screen, as high as the screen, with the dish alone in it, drawn at the side of
    /// the dish's picture. The caller destroys the texture.
    /// </summary>
    public PixelTexture GetTempIcon(Node dish)
    {
        DisableHints();
        _snapCamera.Enabled = true;
        _snapCamera.HalfHeight = IconHalfHeight;
        var view = _snapCamera.ViewFor(Screen.Size);
        var side = Screen.Height;
        var left = MathF.Floor((Screen.Width - side) * 0.5f);
        var square = Cropped(view, Screen.Size, new Vector2(left, 0), new Vector2(side));
        return Isolate([dish], () => Stage.Capture(Node.Name, square, IconSide, IconSide, LayerMask.Of(OwnLayer)));
    }

    /// <summary>Any part of the world, showing only these nodes. The hints go on, and the caller destroys the texture.</summary>
    /// <param name="detail">Its pixels to one of the logical screen.</param>
    public PixelTexture GetCloseUp(Node subject, Rect view, float detail)
    {
        var size = Vector2.Round(view.Size * Sprite.DefaultPixelsPerUnit * detail);
        return Isolate(
            [subject],
            () => Stage.Capture(subject.Name, view, (int)size.X, (int)size.Y, LayerMask.Of(OwnLayer))
        );
    }

    protected override void OnWake()
    {
        _snapRect = new Node("SnapRect", Node);
        var eye = new Node("SnapCamera", Node);
        _snapCamera = eye.Add(
            new Camera
            {
                DrawsToScreen = false,
                HalfHeight = StepHalfHeight,
                CullingMask = LayerMask.Of(ICookable.SNAPSHOTS),
            }
        );
        _snapCamera.Enabled = false;
        eye.XY = Vector2.Zero;
    }

    private static Vector2 Floor(Vector2 pixels) => Vector2.Round(pixels, MidpointRounding.ToNegativeInfinity);

    private static Vector2 StepView(Vector2 pixels) => new Vector2(pixels.X / pixels.Y, 1) * 2 * StepHalfHeight;

    // The part of the render kept from its lower left corner, where the pixels are counted from, in the world.
    private static Rect Cropped(Rect rendered, Vector2 renderPixels, Vector2 corner, Vector2 pixels)
    {
        var unit = rendered.Size / renderPixels;
        var min = rendered.Min + corner * unit;
        return new Rect(min, min + pixels * unit);
    }

    // The middle of the render. Its corner is half of what is cut away, not a share of the frame rounded down, which
    // would lie a pixel low and to the left: a picture put back at the origin, and photographed again step after step,
    // would creep that way by a pixel at each step.
    private static Rect KeptArea(Rect rendered, Vector2 renderPixels)
    {
        var kept = Floor(FramePixels * INSIDE_SCALE);
        return Cropped(rendered, renderPixels, Floor((renderPixels - kept) / 2), kept);
    }

    private static void Destroy(SparseTexture snapshot)
    {
        snapshot.Destroy();
        Log.Debug($"=== Texture [{snapshot.Name}] has been destroyed! ===");
    }

    private static void DisableHints() => HintsService.Existing?.DisableAllHints();

    private static T Isolate<T>(IEnumerable<Node?> parts, Func<T> takePicture)
    {
        var moved = parts.SelectMany(part => part?.Subtree() ?? []).Select(node => (node, node.Layer)).ToList();
        foreach (var (node, _) in moved)
            node.Layer = OwnLayer;
        var picture = takePicture();
        foreach (var (node, layer) in moved)
            node.Layer = layer;
        return picture;
    }

    // Renders half as much again as a 4:3 frame of the screen's height and keeps the middle: only what is drawn there
    // is drawn at all, on a grid of the window's pixels.
    private SparseTexture TakeStepSnapshot(LayerMask layers)
    {
        _snapCamera.Enabled = true;
        _snapCamera.HalfHeight = StepHalfHeight;
        var renderPixels = RenderPixels;
        var kept = KeptArea(_snapCamera.ViewFor(renderPixels), renderPixels);
        var snapshot = Stage.CaptureSparse(Node.Name, kept, layers);
        _snapCamera.Enabled = false;
        FlowTextures.Add(snapshot);
        return snapshot;
    }

    private sealed class Flow
    {
        public List<SparseTexture> Textures { get; } = [];
    }
}
