namespace Tamsel.Engine.Audio;

/// <summary>The kinds of sound, each of which has a volume of its own.</summary>
public enum AudioChannel
{
    Sound,
    Interface,
    Music,
}
