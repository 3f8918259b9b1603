namespace Tamsel.Engine.Audio;

/// <summary>
/// Marks a sound event that content may leave empty, because the code then plays another in its place or is meant
/// to be quiet there. Any other sound event that a loaded record or component leaves empty is a fault of its content.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalSoundAttribute : Attribute;
