namespace Tamsel.Engine.Assets;

/// <summary>Maps the game's fixed addresses to files, and its download labels to folders. The first match holds.</summary>
public sealed class Catalog : DataAsset, IChecked
{
    public const string File = "catalog.yaml";

    private readonly Dictionary<string, NamePattern> _patterns = [];

    [Authored]
    private Dictionary<string, string> _addresses = [];

    [Authored]
    private Dictionary<string, List<string>> _labels = [];

    public static Catalog Current => App.Current.Content.Load<Catalog>(File);

    /// <summary>The content path behind an address, whether or not its file exists; null if no line matches.</summary>
    public string? PathOf(string address) =>
        KeyFor(address, _addresses.Keys) is { } key ? _patterns[key].Fill(_addresses[key], address) : null;

    /// <summary>The folders that a label brings; none if there is nothing to download for it.</summary>
    public IReadOnlyList<string> FoldersOf(string label) =>
        KeyFor(label, _labels.Keys) is { } key ? _labels[key].ConvertAll(to => _patterns[key].Fill(to, label)) : [];

    IEnumerable<string> IChecked.FindFaults() =>
        from line in _addresses
            .Select(address => (address.Key, Target: address.Value))
            .Concat(_labels.SelectMany(label => label.Value, (label, folder) => (label.Key, Target: folder)))
        from blank in NamePattern.BlanksIn(line.Target).Except(NamePattern.BlanksIn(line.Key))
        select $"'{line.Key}' does not say what {blank} is.";

    protected internal override void OnLoaded()
    {
        foreach (var key in _addresses.Keys.Union(_labels.Keys))
            _patterns[key] = new NamePattern(key);
    }

    private string? KeyFor(string name, IEnumerable<string> keys) =>
        keys.FirstOrDefault(key => _patterns[key].Matches(name));
}
