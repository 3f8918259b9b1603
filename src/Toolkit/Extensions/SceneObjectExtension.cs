/*
 * The colour, opacity and sorting setters for one kind of component each pass a small change to
 * Each, which finds the matching components and runs the change on them. SetColor, SetOpacity and
 * SetSortingLayerAndOrderInLayer only call those narrower setters in turn, so a new kind of
 * drawable needs its own setter and a call there. Scale, turn, size and place have no recursive
 * form and are set on the one node. Nothing is kept between calls, so order matters only when two
 * calls write the same value.
 */
using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.Extensions;

/// <summary>
/// Colour, opacity, sorting, scale, turn and size for a node, and with <c>recursively</c> for its active children
/// too. A rig on a canvas counts as a skeletal graphic, one in the world as a skeletal animation.
/// </summary>
public static class SceneObjectExtension
{
    /// <summary>The game draws on one sorting layer.</summary>
    private static readonly string[] SortingLayerNames = ["Default"];

    extension(Node node)
    {
        // Replaces the whole colour, its A included, so an opacity set earlier on an image, a
        // sprite or a canvas rig is overwritten. A rig in the world is passed over.
        public void SetColor(Color color, bool recursively = false)
        {
            node.SetImageColor(color, recursively);
            node.SetSpriteColor(color, recursively);
            node.SetSkeletalGraphicColor(color, recursively);
        }

        public void SetImageColor(Color color, bool recursively = false) =>
            Each<Image>(node, recursively, image => image.Color = color);

        public void SetSpriteColor(Color color, bool recursively = false) =>
            Each<SpriteRenderer>(node, recursively, sprite => sprite.Color = color);

        public void SetSkeletalGraphicColor(Color color, bool recursively = false) =>
            Each<Rig>(node, recursively, rig => rig.Color = color, onCanvas: true);

        // Reaches rigs in the world as well, which SetColor does not. The two rig setters ask Each
        // for opposite values of onCanvas, so no rig is changed by both.
        public void SetOpacity(float opacity, bool recursively = false)
        {
            node.SetImageOpacity(opacity, recursively);
            node.SetSpriteOpacity(opacity, recursively);
            node.SetSkeletalGraphicOpacity(opacity, recursively);
            node.SetSkeletalAnimationOpacity(opacity, recursively);
        }

        // Copies the present colour with only A replaced: (1, 0.5, 0) at opacity 0.3 keeps its
        // red, green and blue.
        public void SetImageOpacity(float opacity, bool recursively = false) =>
            Each<Image>(node, recursively, image => image.Color = image.Color with { A = opacity });

        public void SetSpriteOpacity(float opacity, bool recursively = false) =>
            Each<SpriteRenderer>(node, recursively, sprite => sprite.Color = sprite.Color with { A = opacity });

        public void SetSkeletalGraphicOpacity(float opacity, bool recursively = false) =>
            Each<Rig>(node, recursively, rig => rig.Color = rig.Color with { A = opacity }, onCanvas: true);

        // Writes the rig's Alpha and leaves its Color alone, whereas a canvas rig has the A of its
        // Color replaced.
        public void SetSkeletalAnimationOpacity(float opacity, bool recursively = false) =>
            Each<Rig>(node, recursively, rig => rig.Alpha = opacity, onCanvas: false);

        /// <summary>Changes nothing for a layer that does not exist.</summary>
        public void SetSortingLayer(string layerName, bool recursively = false)
        {
            // The layer "Default" has the number 0, which passes this test; only null, for an
            // unknown name, skips the change.
            if (SortingLayerOf(layerName) is { } layer)
                Each<Renderer>(node, recursively, renderer => renderer.SortingLayer = layer);
        }

        public void SetOrderInLayer(int order, bool recursively = false) =>
            Each<Renderer>(node, recursively, renderer => renderer.Order = order);

        // An unknown layer name stops only the first step; the order is still set.
        public void SetSortingLayerAndOrderInLayer(string layerName, int order, bool recursively = false)
        {
            node.SetSortingLayer(layerName, recursively);
            node.SetOrderInLayer(order, recursively);
        }

        // Y keeps its value: (2, 3) given 5 becomes (5, 3).
        public void SetScaleX2D(float scale) => node.LocalScale = node.LocalScale with { X = scale };

        public void SetScaleY2D(float scale) => node.LocalScale = node.LocalScale with { Y = scale };

        public float GetScaleX2D() => node.LocalScale.X;

        public float GetScaleY2D() => node.LocalScale.Y;

        public void SetScale2D(Vector2 scale) => node.LocalScale = scale;

        public void SetScale2D(float scale) => node.LocalScale = new Vector2(scale);

        // Sets Rotation, not LocalRotation, while the scale setters work on the local scale.
        public void SetRotation2D(float angle) => node.Rotation = angle;

        public float GetRotation2D() => node.Rotation;

        /// <summary>Only a node with a rectangle has a size.</summary>
        public void SetSize2D(Vector2 size) => node.Get<UiRect>()?.Size = size;

        public void SetWidth2D(float width) => node.Get<UiRect>()?.Width = width;

        public void SetHeight2D(float height) => node.Get<UiRect>()?.Height = height;

        // Zero also stands for a node without a rectangle, so the width and height read from it
        // are 0 there too.
        public Vector2 GetSize2D() => node.Get<UiRect>()?.Size ?? Vector2.Zero;

        public float GetWidth2D() => node.GetSize2D().X;

        public float GetHeight2D() => node.GetSize2D().Y;

        public SpriteRenderer? GetSpriteComponent() => node.Get<SpriteRenderer>();

        /// <summary>Places the node at a world point counted from the screen's lower left; its depth stays.</summary>
        public void SetToWorldPosition(float x, float y) => node.SetToWorldPosition(x, y, node.Position.Z);

        public void SetToWorldPosition(float x, float y, float z)
        {
            var screen = ScreenUtils.ScreenSize();
            // Half the screen is taken off because the world's origin is the screen's centre here:
            // on a screen of 10 by 20, (0, 0) lands at (-5, -10) and (5, 10) at the origin.
            node.Position = new Vector3(x - screen.X / 2, y - screen.Y / 2, z);
        }
    }

    /// <summary>
    /// The match is exact, case included, so "default" is not valid.
    /// </summary>
    public static bool IsSortingLayerValid(string layerName) => SortingLayerNames.Contains(layerName);

    /// <summary>The number that the renderers know a sorting layer by; none for a layer that does not exist.</summary>
    public static int? SortingLayerOf(string layerName) =>
        Array.IndexOf(SortingLayerNames, layerName) is >= 0 and var layer ? layer : null;

    /// <summary>
    /// With onCanvas true only components under a canvas are changed, with false only those under
    /// none, and with null both.
    /// </summary>
    private static void Each<T>(Node node, bool recursively, Action<T> change, bool? onCanvas = null)
        where T : Component
    {
        // Without recursion at most one component is changed, the one that Get finds; a node
        // without one gives an empty list and nothing happens.
        var all =
            recursively ? node.GetAllInChildren<T>()
            : node.Get<T>() is { } own ? [own]
            : [];
        foreach (var component in all)
        {
            // The null test binds tighter than the equals sign, so onCanvas is compared with
            // whether there is a root canvas: false matches a component that has none.
            if (onCanvas is not { } canvas || canvas == component.Node.RootCanvas is not null)
                change(component);
        }
    }
}
