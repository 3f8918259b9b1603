using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>
/// What came before, laid under the paint layer by layer, and the photograph of the painted surface with it and with
/// the parts of the base that belong in the picture.
/// </summary>
public sealed class FastBrushLayers
{
    private const float InputLayerStep = -0.1f;

    private readonly List<Node> _inputLayers = [];
    private readonly List<SpriteRenderer> _extraSnapshotBuffer = [];
    private readonly List<int> _savedExtraLayers = [];
    private List<Node> _extraSnapshotRoots = [];

    /// <summary>The objects made from the layers of what came before, in their order.</summary>
    public IReadOnlyList<Node> InputLayers => _inputLayers;

    /// <summary>The base's own parts that the photograph takes with the surface.</summary>
    public void PhotographWith(List<Node> roots) => _extraSnapshotRoots = roots;

    /// <summary>What came before lies under the paint, each layer a little nearer the camera than the one before.</summary>
    public void ShowInputLayers(ResultContainer input, Node parent, Vector3 offset)
    {
        var layers = input.GetResultLayers();
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Sprite is not { } sprite)
                continue;

            var layer = new Node("InputLayer-" + sprite.Name);
            layer.Add(new SpriteRenderer { Sprite = sprite });
            layer.SetParent(parent, keepWorld: true);
            layer.Layer = ICookable.SNAPSHOTS;
            layer.LocalPosition = new Vector3(
                layers[i].Position.X + offset.X,
                layers[i].Position.Y + offset.Y,
                InputLayerStep * (i + 1)
            );
            _inputLayers.Add(layer);
        }
        input.Destroy();
    }

    /// <summary>The pictures of what came before are the step's own copies; they go with it.</summary>
    public void DestroyTextures()
    {
        foreach (var layer in _inputLayers)
        {
            if (layer.IfAlive()?.Get<SpriteRenderer>()?.Sprite is { } sprite)
                Snapshooter.DestroyTexture(sprite.Texture);
        }
    }

    /// <summary>The painted surface and the base's parts, photographed with the surface at the middle.</summary>
    public Texture TakeResultSnapshot(Snapshooter snapshooter, Node step, Node paintable, Node? baseInstance)
    {
        var layer = paintable.Layer;
        paintable.Layer = ICookable.SNAPSHOTS;
        PushExtraSnapshotLayers();
        var (surface, baseAt) = (paintable.Position, baseInstance?.Position ?? Vector3.Zero);
        paintable.Position = new Vector3(0, 0, surface.Z);
        baseInstance?.Position = new Vector3(baseAt.X - surface.X, baseAt.Y - surface.Y, baseAt.Z);
        var isLoose = baseInstance is null;
        ShiftLooseInputLayers(isLoose, -surface.XY);

        var picture = snapshooter.GetSnapshot(step, Vector2.Zero);

        ShiftLooseInputLayers(isLoose, surface.XY);
        paintable.Position = surface;
        baseInstance?.Position = baseAt;
        PopExtraSnapshotLayers();
        paintable.Layer = layer;
        return picture;
    }

    /// <summary>
    /// Without a base, what came before lies on the view itself; it goes with the surface, or the picture would show the
    /// paint beside what it was painted on.
    /// </summary>
    private void ShiftLooseInputLayers(bool isLoose, Vector2 by)
    {
        if (!isLoose)
            return;

        foreach (var layer in _inputLayers)
            layer.IfAlive()?.XY += by;
    }

    private void PushExtraSnapshotLayers()
    {
        if (_extraSnapshotRoots.Count == 0)
            return;

        _extraSnapshotBuffer.Clear();
        _savedExtraLayers.Clear();
        foreach (var root in _extraSnapshotRoots)
        {
            foreach (var renderer in root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            {
                _extraSnapshotBuffer.Add(renderer);
                _savedExtraLayers.Add(renderer.Node.Layer);
                renderer.Node.Layer = ICookable.SNAPSHOTS;
            }
        }
    }

    private void PopExtraSnapshotLayers()
    {
        for (var i = 0; i < _extraSnapshotBuffer.Count; i++)
            _extraSnapshotBuffer[i].IfAlive()?.Node.Layer = _savedExtraLayers[i];
        _extraSnapshotBuffer.Clear();
        _savedExtraLayers.Clear();
    }
}
