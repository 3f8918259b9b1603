/*
 * Keeps for each layer a mask of those it ignores, which MetBy inverts.
 */
namespace Tamsel.Engine.Physics;

/// <summary>Which layers meet which. At first all do.</summary>
internal sealed class LayerPairs
{
    private const int LayerCount = 32;

    private readonly int[] _ignored = new int[LayerCount];

    public LayerMask MetBy(int layer) => new(~_ignored[layer]);

    public void Ignore(int a, int b, bool ignore)
    {
        // Ignoring 3 and 5 sets bit 5 in row 3, then bit 3 in row 5.
        _ignored[a] = ignore ? _ignored[a] | 1 << b : _ignored[a] & ~(1 << b);
        _ignored[b] = ignore ? _ignored[b] | 1 << a : _ignored[b] & ~(1 << a);
    }
}
