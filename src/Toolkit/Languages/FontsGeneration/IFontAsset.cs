namespace Tamsel.Toolkit.Languages.FontsGeneration;

/// <summary>A font whose character atlas is filled at run time (dynamic) or once, by its authors (static).</summary>
public interface IFontAsset
{
    string Name { get; }
    bool IsDynamic { get; }

    /// <summary>The characters that it holds now.</summary>
    string Characters { get; }

    /// <param name="allowsManyAtlases">Its characters may spread over more than one atlas texture.</param>
    void SetPopulation(bool isDynamic, bool allowsManyAtlases = false);

    /// <summary>Forgets its characters; the atlas keeps its size.</summary>
    void Clear();

    /// <summary>Adds the characters that the font file has, and skips the others.</summary>
    void TryAddCharacters(string characters);
}
