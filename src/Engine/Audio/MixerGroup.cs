namespace Tamsel.Engine.Audio;

/// <summary>Where the channels meet: music has a group to itself, and all else is effects.</summary>
public enum MixerGroup
{
    Effects,
    Music,
}
