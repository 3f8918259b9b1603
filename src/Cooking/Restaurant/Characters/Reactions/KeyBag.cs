using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Hands out its keys in a shuffled order, and all of them before any comes again.</summary>
internal sealed class KeyBag(IEnumerable<string> keys)
{
    private readonly string[] _all = [.. keys];
    private readonly List<string> _left = [];

    /// <summary>Null if it has no keys at all.</summary>
    /// <param name="avoid">Is put off while there is another.</param>
    public string? Draw(string? avoid = null)
    {
        if (_left.Count == 0)
        {
            _left.AddRange(_all);
            Collections.Shuffle(_left);
        }
        if (_left.Count == 0)
            return null;

        var index = _left.Count > 1 && _left[0] == avoid ? 1 : 0;
        var key = _left[index];
        _left.RemoveAt(index);
        return key;
    }
}
