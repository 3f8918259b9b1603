namespace Tamsel.Engine.Rendering;

/// <summary>A set of node layers. Authored as "all", a list of layers, or <c>{ except: [6] }</c>.</summary>
public readonly record struct LayerMask(int Bits) : IReadable<LayerMask>
{
    public static LayerMask All => new(-1);

    public static LayerMask Of(params IEnumerable<int> layers) =>
        new(layers.Aggregate(0, (bits, layer) => bits | 1 << layer));

    public static LayerMask Read(Entry entry, ContentReader reader) =>
        entry switch
        {
            ScalarEntry { Text: "all" } => All,
            MapEntry { Pairs: [{ Key.Text: "except" } pair] } => new LayerMask(~Read(pair.Value, reader).Bits),
            _ => Of(reader.Read<List<int>>(entry)),
        };

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
