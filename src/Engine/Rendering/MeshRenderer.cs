using System.Runtime.InteropServices;

namespace Tamsel.Engine.Rendering;

/// <summary>Triangles in the node's space. Change the lists at any time; the next frame shows them.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Null draws the plain colour.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public List<Vector2> Points { get; set; } = [];

    /// <summary>For each point its place in the sprite, from (0, 0) at the lower left to (1, 1).</summary>
    [Authored]
    public List<Vector2> Uvs { get; set; } = [];

    /// <summary>Three indices of points for each triangle.</summary>
    [Authored]
    public List<ushort> Triangles { get; set; } = [];

    /// <summary>The sprite repeats along u.</summary>
    [Authored]
    public bool Repeats { get; set; }

    public override Rect LocalBounds => Around(Points);

    internal override void Draw(Painter painter) =>
        painter.DrawMesh(
            Sprite?.Texture,
            CollectionsMarshal.AsSpan(Points),
            CollectionsMarshal.AsSpan(Uvs),
            CollectionsMarshal.AsSpan(Triangles),
            Color.White,
            repeats: Repeats
        );
}
