namespace Tamsel.Cooking.Data;

/// <summary>A character as a menu screen would show it: its template and its voice. The game has no such screen.</summary>
public sealed class UICharacterData : DataAsset
{
    public CharType CharType { get; set; }
    public AssetRef<Node>? CharPrefabRef { get; set; }
    public AudioClip? HelloClip { get; set; }
    public AudioClip? Happy { get; set; }
    public AudioClip? SoundIdle2 { get; set; }
    public AudioClip? SoundBoring { get; set; }
    public List<AudioClip> SoundTaps { get; set; } = [];
}
