using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>What some pictures covered at one moment, and how far inside their edge each point lies.</summary>
public sealed class DepthMap
{
    /// <summary>Depths beyond so many units all read as this.</summary>
    public const float Reach = 1.5f;

    private const float Detail = 0.5f;
    private const float SurveyDetail = 0.1f;
    private const float CellsPerUnit = Sprite.DefaultPixelsPerUnit * Detail;
    private const float Surround = 0.2f;
    private const int ReachInCells = (int)(Reach * CellsPerUnit);
    private const int SmoothingCells = 3;

    // Painted shadows are fainter than this, and are no part of what casts them.
    private const byte LeastAlpha = 128;

    private readonly float[] _depths;

    private DepthMap(Rect frame, int side, byte[] alpha)
    {
        (Frame, Side) = (frame, side);
        _depths = Smoothed(Smoothed(Depths(ColumnDepths(alpha)), stride: 1), stride: side);
    }

    /// <summary>A square of the world with all of it in the middle.</summary>
    public Rect Frame { get; }

    /// <summary>The cells along each side of the frame.</summary>
    public int Side { get; }

    /// <summary>Of all that shows on and below a node; null if that is nothing.</summary>
    /// <param name="leastFrame">The frame's side is no shorter than this.</param>
    public static DepthMap? Of(Node subject, Snapshooter snapshooter, float leastFrame = 0)
    {
        var survey = snapshooter.GetCloseUp(subject, Snapshooter.Frame, SurveyDetail);
        survey.Destroy();
        if (survey.FindVisibleArea(Snapshooter.Frame) is not { } area)
            return null;

        var side = MathF.Max(leastFrame, MathF.Max(area.Width, area.Height) + Surround);
        var frame = Rect.Around(area.Center, new Vector2(side));
        var picture = snapshooter.GetCloseUp(subject, frame, Detail);
        picture.Destroy();
        return new DepthMap(frame, picture.Width, picture.ReadAlpha());
    }

    /// <summary>In units, for a cell counted from the lower left; 0 outside.</summary>
    public float DepthAt(int x, int y) => _depths[y * Side + x] / CellsPerUnit;

    /// <summary>How far inside its edge the deepest point lies, in units, up to <see cref="Reach"/>.</summary>
    public float Deepest => _depths.Max() / CellsPerUnit;

    /// <summary>The middles of the cells that lie deeper than a margin.</summary>
    public IEnumerable<Vector2> PointsWithin(float margin) =>
        from cell in Enumerable.Range(0, _depths.Length)
        where _depths[cell] > margin * CellsPerUnit
        select Frame.At(new Vector2(cell % Side + 0.5f, cell / Side + 0.5f) / Side);

    /// <summary>For each cell, how far it is to a clear one straight above or below.</summary>
    private int[] ColumnDepths(byte[] alpha)
    {
        var depths = new int[alpha.Length];
        for (var cell = 0; cell < depths.Length; cell++)
            depths[cell] = alpha[cell] < LeastAlpha ? 0 : 1 + (cell < Side ? 0 : depths[cell - Side]);
        for (var cell = depths.Length - Side - 1; cell >= 0; cell--)
            depths[cell] = Math.Min(depths[cell], depths[cell + Side] + 1);
        return depths;
    }

    /// <summary>The nearest clear cell of all is the nearest of some column close by.</summary>
    private float[] Depths(int[] columns)
    {
        var depths = new float[columns.Length];
        for (var cell = 0; cell < depths.Length; cell++)
        {
            var (x, least) = (cell % Side, Math.Min(Square(columns[cell]), Square(ReachInCells)));
            for (var step = 1; Square(step) < least; step++)
            {
                var left = x >= step ? columns[cell - step] : 0;
                var right = x + step < Side ? columns[cell + step] : 0;
                least = Math.Min(least, Square(step) + Square(Math.Min(left, right)));
            }
            depths[cell] = MathF.Sqrt(least);
        }
        return depths;

        static int Square(int value) => value * value;
    }

    private static float[] Smoothed(float[] values, int stride)
    {
        var smooth = new float[values.Length];
        for (var cell = 0; cell < values.Length; cell++)
        {
            for (var step = -SmoothingCells; step <= SmoothingCells; step++)
                smooth[cell] += values[Math.Clamp(cell + step * stride, 0, values.Length - 1)];
            smooth[cell] /= 2 * SmoothingCells + 1;
        }
        return smooth;
    }
}
