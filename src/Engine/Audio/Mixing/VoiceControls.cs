namespace Tamsel.Engine.Audio;

/// <summary>What the game wants of a voice. A released voice gets no further word, and rings out with these values.</summary>
internal readonly record struct VoiceControls(
    float Gain,
    float Pitch,
    bool Loop,
    bool IsPaused,
    bool IsReleased = false
);
