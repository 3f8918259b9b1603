namespace Tamsel.Engine.Painting;

/// <summary>Which texels count towards finishing a picture, and which of those are still to be painted.</summary>
internal sealed class Tally
{
    /// <summary>The least alpha of a texel that counts, and of paint that covers it.</summary>
    public const byte Half = 128;

    // What each texel is, in one byte: a large picture's tally is as large as its alpha, which it is made from.
    private const byte Uncounted = 0;
    private const byte Open = 1;
    private const byte Covered = 2;

    private readonly byte[] _texels;
    private readonly int _width;
    private readonly int _height;

    public Tally(Texture picture, Texture? mask)
    {
        (_width, _height) = (picture.Width, picture.Height);
        _texels = picture.ReadAlpha();
        foreach (ref var texel in _texels.AsSpan())
            texel = texel >= Half ? Open : Uncounted;
        if (mask is not null)
            KeepInside(mask);
        Total = _texels.AsSpan().Count(Open);
    }

    public int Total { get; }
    public int Painted { get; private set; }

    public bool Counts(int x, int y) => Has(x, y) && _texels[y * _width + x] != Uncounted;

    public bool IsCovered(int x, int y) => Has(x, y) && _texels[y * _width + x] == Covered;

    public void Cover(int x, int y)
    {
        if (!Has(x, y) || _texels[y * _width + x] != Open)
            return;

        _texels[y * _width + x] = Covered;
        Painted++;
    }

    public void Reset()
    {
        _texels.AsSpan().Replace(Covered, Open);
        Painted = 0;
    }

    /// <summary>For each square of so many texels that has unpainted ones, one of those; the barest square first.</summary>
    public IEnumerable<Vector2> OpenSpots(int side)
    {
        var spots = new List<(Vector2 Texel, int Count)>();
        var open = new List<Vector2>();
        for (var bottom = 0; bottom < _height; bottom += side)
        {
            for (var left = 0; left < _width; left += side)
            {
                Gather(open, left, bottom, side);
                if (open.Count > 0)
                    spots.Add((Middlemost(open), open.Count));
            }
        }
        return spots.OrderByDescending(spot => spot.Count).Select(spot => spot.Texel);
    }

    private static Vector2 Middlemost(List<Vector2> points)
    {
        var middle = points.Aggregate(Vector2.Add) / points.Count;
        return points.MinBy(point => Vector2.DistanceSquared(point, middle));
    }

    private bool Has(int x, int y) => x >= 0 && y >= 0 && x < _width && y < _height;

    private void Gather(List<Vector2> open, int left, int bottom, int side)
    {
        open.Clear();
        for (var y = bottom; y < Math.Min(bottom + side, _height); y++)
        {
            for (var x = left; x < Math.Min(left + side, _width); x++)
            {
                if (_texels[y * _width + x] == Open)
                    open.Add(new Vector2(x + 0.5f, y + 0.5f));
            }
        }
    }

    private void KeepInside(Texture mask)
    {
        var (alpha, width, height) = (mask.ReadAlpha(), mask.Width, mask.Height);
        for (var i = 0; i < _texels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, _width);
            if (alpha[y * height / _height * width + x * width / _width] < Half)
                _texels[i] = Uncounted;
        }
    }
}
