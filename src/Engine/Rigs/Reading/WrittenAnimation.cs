namespace Tamsel.Engine.Rigs;

/// <summary>
/// An animation as its file writes it, before it is bound to the bones and slots of a rig. Its keys are read once, and
/// every rig that extends the file binds the same reading. Nothing in it changes, so apps and threads share it.
/// </summary>
internal sealed class WrittenAnimation
{
    public required float Duration { get; init; }

    /// <summary>In order of time.</summary>
    public required (float Time, string Name)[] Events { get; init; }

    /// <summary>In the order written.</summary>
    public required WrittenCourse[] Courses { get; init; }

    /// <summary>The reading of an animation's entry, made on first use; a faulty entry is read, and fails, each time.</summary>
    public static WrittenAnimation Of(ContentLibrary library, Entry written) =>
        library.ParsedFrom(written, static entry => new AnimationParser(new RawEntry(entry, Reader: null)).Read());
}

/// <summary>One channel of keys, or a few neighbouring ones, under the name of a bone or a slot.</summary>
internal abstract record WrittenCourse(RawEntry Target, RawEntry Keys);

/// <summary>Numbers of a bone, each course starting from its rest; a move and a scale have two.</summary>
internal sealed record BoneCourse(RawEntry Target, RawEntry Keys, BoneChannel First, NumberKey[][] Channels)
    : WrittenCourse(Target, Keys);

/// <summary>A slot's colour, in three courses, or its alpha: they start from the slot's own unless keyed at 0.</summary>
internal sealed record TintCourse(RawEntry Target, RawEntry Keys, SlotChannel First, NumberKey[][] Channels)
    : WrittenCourse(Target, Keys);

/// <summary>Which attachment a slot shows from when on, by name as written.</summary>
internal sealed record ShowCourse(RawEntry Target, RawEntry Keys, (float Time, RawEntry Shown)[] Steps)
    : WrittenCourse(Target, Keys);

/// <summary>Where a slot is drawn from when on, as written: rest, back, front, or before or after another slot.</summary>
internal sealed record OrderCourse(RawEntry Target, RawEntry Keys, (float Time, RawEntry Place)[] Steps)
    : WrittenCourse(Target, Keys);
