namespace Tamsel.Workbench.Sounds;

/// <summary>What became of an Ogg file in a run.</summary>
public enum SoundState
{
    Current,
    Rendered,
    Recording,
}
