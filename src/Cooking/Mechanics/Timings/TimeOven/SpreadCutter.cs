using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// Cuts a spread, which is a square of melted cheese or the like, to the shape of the layer that it cooks, and gives it
/// an outline and a shine. What it makes lives as long as it does.
/// </summary>
public sealed class SpreadCutter : Component
{
    private const string SpreadSuffix = "-spread";

    // The shader reads the depth below the cut from a grey of 0 to 1, with the cut at a half.
    private const float DepthRange = 0.64f;

    // A depth map is smoothed, and so has some depth on its very edge.
    private const float EdgeDepth = 0.025f;

    private readonly List<PixelTexture> _made = [];

    /// <summary>Inactive, with the material "spread".</summary>
    [Authored]
    private SpriteRenderer _sheet = null!;

    public static bool IsSpread(Sprite sprite) => IsSpread(sprite.Name);

    public static bool IsSpread(string spriteName) => spriteName.EndsWith(SpreadSuffix, StringComparison.Ordinal);

    /// <summary>A sprite that fills the shape's frame.</summary>
    public Sprite Cut(Sprite spread, DepthMap shape, float margin, Snapshooter snapshooter)
    {
        var depths = PixelTexture.FromPixels("Depths", shape.Side, shape.Side, GreyAt);
        _sheet.Material!.SetTexture("_DepthTex", depths);
        (_sheet.Sprite, _sheet.Node.XY) = (spread, shape.Frame.Center);
        _sheet.Node.LocalScale = shape.Frame.Size / spread.Size;

        _sheet.Node.Active = true;
        // As fine as the window shows it, for it is painted where it lies and counts no better for finer texels. At one
        // and a half pixels to a logical one, a pizza's spread took four times the pixels of a window 800 high, and its
        // coats of paint as many.
        var cut = snapshooter.GetCloseUp(_sheet.Node, shape.Frame, App.Get<Stage>().WindowDetail);
        _sheet.Node.Active = false;
        _made.AddRange(depths, cut);
        return new Sprite(cut) { Name = spread.Name, PixelsPerUnit = cut.Width / shape.Frame.Width };

        Color GreyAt(int x, int y)
        {
            var grey = Numbers.Clamp01(0.5f + (shape.DepthAt(x, y) - margin) / DepthRange);
            return new Color(grey, grey, grey, 1);
        }
    }

    /// <summary>The spread in the shape and place of a layer, as a snapshot that lasts as long as the dish.</summary>
    public Sprite CutLike(Sprite spread, Sprite layer, Snapshooter snapshooter)
    {
        var pattern = new Node("Pattern");
        var view = pattern.Add(new SpriteRenderer { Sprite = layer });
        if (DepthMap.Of(pattern, snapshooter, spread.Size.X) is { } shape)
            (view.Sprite, pattern.XY) = (Cut(spread, shape, EdgeDepth, snapshooter), shape.Frame.Center);

        var snapshot = new Sprite(snapshooter.GetSnapshotOf(pattern)) { Name = spread.Name };
        pattern.DestroyNow();
        return snapshot;
    }

    protected override void OnDestroy() => _made.ForEach(texture => texture.Destroy());
}
