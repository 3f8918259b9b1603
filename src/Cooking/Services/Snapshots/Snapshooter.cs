using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Services;

/// <summary>
/// Takes the pictures that steps hand on, and that of the finished dish. A step snapshot shows the same frame around
/// the origin on every screen, and lives until the dish ends. Taking any picture turns the hints off.
/// </summary>
public sealed class Snapshooter : Component
{
    public const int IconSide = 1024;

    /// <summary>How much of a 4:3 frame of the screen's height a render would take in, around what it keeps.</summary>
    public const float OUTSIDE_SCALE = 1.5f;

    /// <summary>How much of a 4:3 frame of the screen's height a step snapshot keeps.</summary>
    public const float INSIDE_SCALE = 1.1f;

    private const float FrameAspect = 4f / 3;

    // Nothing else lies on this layer, so a picture of it shows only what was put there for the moment.
    private const int OwnLayer = 31;

    private static readonly Rect IconFrame = Rect.Around(Vector2.Zero, new Vector2(2 * Camera.DefaultHalfHeight));

    /// <summary>
    /// A tenth more than a 4:3 screen shows, around the origin. Only this is drawn: what a render around it would take
    /// in besides is never kept.
    /// </summary>
    public static Rect Frame { get; } =
        Rect.Around(Vector2.Zero, 2 * Camera.DefaultHalfHeight * INSIDE_SCALE * new Vector2(FrameAspect, 1));

    private static List<SparseTexture> FlowTextures => App.Current.Get<Flow>().Textures;

    private Stage Stage => App.Get<Stage>();

    /// <summary>Does nothing for a texture that is not a step snapshot.</summary>
    public static void DestroyTexture(Texture? texture)
    {
        if (texture is SparseTexture snapshot && FlowTextures.Remove(snapshot))
            Destroy(snapshot);
    }

    public static void DestroyAllGameFlowTextures()
    {
        for (var index = FlowTextures.Count - 1; index >= 0; index--)
            Destroy(FlowTextures[index]);
        FlowTextures.Clear();
    }

    /// <summary>All that lies on the snapshot layer, while <paramref name="target"/> stands at the offset.</summary>
    public Texture GetSnapshot(Node target, Vector2 offset = default)
    {
        var home = target.LocalPosition;
        target.XY = offset;
        var snapshot = TakeStepSnapshot((int)LogicLayer.Snapshots);
        target.LocalPosition = home;
        return snapshot;
    }

    /// <summary>Only these nodes and what is below them, where they stand and whatever their layers.</summary>
    public Texture GetSnapshotOf(params IEnumerable<Node?> parts) => Isolate(parts, () => TakeStepSnapshot(OwnLayer));

    /// <summary>Only this node and what is below it, as if it stood at the origin.</summary>
    public Texture GetCentredSnapshotOf(Node subject)
    {
        var home = subject.LocalPosition;
        subject.XY = Vector2.Zero;
        var snapshot = GetSnapshotOf(subject);
        subject.LocalPosition = home;
        return snapshot;
    }

    /// <summary>What the middle square of the screen shows of a dish. The caller destroys the texture.</summary>
    public PixelTexture GetTempIcon(Node dish)
    {
        DisableHints();
        return Isolate([dish], () => Stage.Capture(Node.Name, IconFrame, IconSide, IconSide, LayerMask.Of(OwnLayer)));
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

    private SparseTexture TakeStepSnapshot(int layer)
    {
        DisableHints();
        var snapshot = Stage.CaptureSparse(Node.Name, Frame, LayerMask.Of(layer));
        FlowTextures.Add(snapshot);
        return snapshot;
    }

    private sealed class Flow
    {
        public List<SparseTexture> Textures { get; } = [];
    }
}
