using System.Runtime.CompilerServices;

namespace Tamsel.Engine.Assets;

// Which pictures each record and template named as it was read, with those of the files that it refers to.
public sealed partial class ContentStore
{
    private static readonly HashSet<Texture> NoPictures = [];

    // The records being read, innermost last; reading is done on the app's thread.
    private readonly List<HashSet<Texture>> _reading = [];
    private readonly ConditionalWeakTable<object, HashSet<Texture>> _picturesRead = new();

    // How many tallies are open: only then are the pictures kept by what read them.
    private int _tallies;

    /// <summary>
    /// The pictures that reading a record or a template of this store named, also through the files that it refers to,
    /// as the pictures of a dish's step, which its record names among those of the others: for them to be made as that
    /// step comes in. Empty for what was not read here, or named none.
    /// </summary>
    public IReadOnlySet<Texture> PicturesReadWith(object loaded) =>
        _picturesRead.TryGetValue(loaded, out var pictures) ? pictures : NoPictures;

    /// <summary>
    /// Until the result is disposed of, the records and templates read keep what pictures they named, for
    /// <see cref="PicturesReadWith"/>: kept for every load, a record that stays, as a restaurant's, held the drawings of
    /// the pictures of the templates that it named long after those had gone.
    /// </summary>
    public PictureTally TallyPictures()
    {
        _tallies++;
        return new PictureTally(this);
    }

    /// <summary>A picture that the record being read names.</summary>
    internal void Tally(Texture picture)
    {
        if (_reading.Count > 0)
            _reading[^1].Add(picture);
    }

    /// <summary>A record or template read before, which the record being read refers to.</summary>
    internal void TallyReadWith(object loaded)
    {
        if (_reading.Count > 0 && _picturesRead.TryGetValue(loaded, out var pictures))
            _reading[^1].UnionWith(pictures);
    }

    /// <summary>Reads a record or template, and keeps what pictures it named by it, for those that read it too.</summary>
    internal object Tallied(object record, Func<object> read)
    {
        if (_tallies == 0)
            return read();

        var pictures = new HashSet<Texture>();
        _reading.Add(pictures);
        try
        {
            return read();
        }
        finally
        {
            _reading.RemoveAt(_reading.Count - 1);
            if (pictures.Count > 0)
            {
                _picturesRead.AddOrUpdate(record, pictures);
                if (_reading.Count > 0)
                    _reading[^1].UnionWith(pictures);
            }
        }
    }

    /// <summary>An open tally of the pictures that records and templates name as they are read.</summary>
    public sealed class PictureTally(ContentStore store) : IDisposable
    {
        private bool _isClosed;

        public void Dispose()
        {
            if (!_isClosed)
                store._tallies--;
            _isClosed = true;
        }
    }
}
