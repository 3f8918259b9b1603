namespace Tamsel.Engine.Assets;

/// <summary>Loads files into the current app and gathers their faults, those of their own rules included.</summary>
public sealed class ContentCheck
{
    private readonly ContentStore _content = App.Current.Content;
    private readonly Queue<(IChecked Rules, Place Place)> _unchecked = [];
    private readonly List<ContentFault> _faults = [];

    public ContentCheck() => _content.CheckedLoaded += (rules, place) => _unchecked.Enqueue((rules, place));

    public IReadOnlyList<ContentFault> Faults => [.. _faults.Distinct()];

    /// <summary>Loads a YAML file. One whose name begins with "_" is only there to be extended, and is just parsed.</summary>
    public void CheckYaml(string file) =>
        Try(
            new Place(file),
            () =>
            {
                var root = _content.Library.Document(file);
                if (Path.GetFileName(file).StartsWith('_'))
                    return;
                if (ContentLibrary.IsScene(file))
                    _content.Library.SceneFile(ContentPath.Stem(file));

                var isCollection = Extension.IsCollection(root);
                foreach (
                    var path in isCollection ? root.AsMap().Pairs.Select(pair => $"{file}#{pair.Key.Text}") : [file]
                )
                    Load<object>(path);
            }
        );

    /// <summary>Loads something and, if that works, asks it and all that came with it about their own rules.</summary>
    public void Load<T>(string path)
    {
        var isSound = Try(new Place(path), () => _content.Load<T>(path));
        while (_unchecked.TryDequeue(out var next))
        {
            // Rules assume whole records, so they wait until the load has no faults of its own. A record whose file
            // went without an entry, for a file that is missing, is not whole either, even when another record's
            // rules loaded it: the missing file is told of, and not what follows from it.
            if (isSound && !_content.IsLeftShort(next.Place.File))
                isSound = Try(next.Place, () => Report(next.Place, next.Rules.FindFaults()));
        }
    }

    public void Report(Place place, IEnumerable<string> messages) =>
        _faults.AddRange(messages.Select(message => new ContentFault(place, message)));

    /// <summary>Runs a check and records what it throws, at <paramref name="place"/> if it names none.</summary>
    public bool Try(Place place, Action check)
    {
        try
        {
            check();
            return true;
        }
        catch (ContentException exception)
        {
            _faults.AddRange(
                exception.Faults.Select(fault => fault.Place.File == "" ? fault with { Place = place } : fault)
            );
        }
        catch (Exception exception)
        {
            _faults.Add(new ContentFault(place, exception.ToString()));
        }
        return false;
    }
}
