/*
 * Turns the written keys of one animation into courses of timed numbers, attachments and draw
 * orders. Read walks target by target and channel by channel; ReadChannel picks the conversion,
 * Timed gives the keys their times, and SplitArrival takes the ease off the value. Each course
 * keeps its raw target, which AnimationReader later looks up in a rig. All channels share one
 * duration, which Timed raises as it goes if no length is written. An instance serves one Read,
 * because its list of courses is never emptied.
 */
namespace Tamsel.Engine.Rigs;

/// <summary>
/// Reads the keys of one animation: its <c>length</c>, its <c>events</c>, and courses under the names of bones and
/// slots. It needs no rig, so that what it reads can be shared by every rig that extends the file.
/// </summary>
internal sealed class AnimationParser(RawEntry written)
{
    private const float UnitsPerPixel = 1 / Sprite.DefaultPixelsPerUnit;

    private readonly float? _length = written["length"]?.As<float>();
    private readonly List<WrittenCourse> _courses = [];
    private float _duration;

    public WrittenAnimation Read()
    {
        _duration = _length ?? 0;
        foreach (var (target, channels) in written.Pairs.Where(pair => pair.Key.Text is not ("length" or "events")))
        {
            foreach (var (channel, keys) in channels.Pairs)
                ReadChannel(target, channel, keys);
        }
        // Must follow the channels: untimed events take the duration, which without a 'length' is
        // known only once the last key has been seen. Timed events may still raise it, so the
        // result is put together after this.
        var events = written["events"] is { } named ? ReadEvents(named) : [];
        return new WrittenAnimation
        {
            Duration = _duration,
            Events = events,
            Courses = [.. _courses],
        };
    }

    // Events without a time come at the end.
    private (float Time, string Name)[] ReadEvents(RawEntry events)
    {
        // A plain list is not spread over the length as other keys are: [step, land] puts both
        // names at the end and needs no 'length'.
        var timed = events.Entry is MapEntry ? Timed(events) : [(_duration, events)];
        return [.. timed.SelectMany(key => key.Value.Items.Select(name => (key.Time, name.Text)))];
    }

    private void ReadChannel(RawEntry target, RawEntry channel, RawEntry keys)
    {
        switch (channel.Text)
        {
            case "rotate":
                // Pictures count y downwards and rigs upwards, so angles change sign here, as y
                // does below.
                AddBone(target, BoneChannel.Rotation, keys, [0], 1, words => [-words[0].As<float>()]);
                break;
            case "x":
                AddBone(target, BoneChannel.X, keys, [0], 1, words => [words[0].As<float>() * UnitsPerPixel]);
                break;
            case "y":
                AddBone(target, BoneChannel.Y, keys, [0], 1, words => [-words[0].As<float>() * UnitsPerPixel]);
                break;
            case "move":
                AddBone(target, BoneChannel.X, keys, [0, 0], 2, ReadMove);
                break;
            case "scale":
                AddBone(target, BoneChannel.ScaleX, keys, [1, 1], 2, ReadScale);
                break;
            case "color":
                // Tints get no key at rest here, since a slot rests at its own colour, which only
                // a rig knows; AnimationReader adds it.
                _courses.Add(new TintCourse(target, keys, SlotChannel.Red, ReadNumbers(keys, 3, 1, ReadColor)));
                break;
            case "alpha":
                var alpha = ReadNumbers(keys, 1, 1, words => [words[0].As<float>()]);
                _courses.Add(new TintCourse(target, keys, SlotChannel.Alpha, alpha));
                break;
            case "show":
                _courses.Add(new ShowCourse(target, keys, [.. Timed(keys)]));
                break;
            case "order":
                _courses.Add(new OrderCourse(target, keys, [.. Timed(keys)]));
                break;
            default:
                throw channel.Fault(
                    $"'{channel.Text}' is none of rotate, move, x, y, scale, color, alpha, show, order."
                );
        }
    }

    private void AddBone(
        RawEntry target,
        BoneChannel first,
        RawEntry keys,
        float[] rest,
        int mostWords,
        Func<RawEntry[], float[]> read
    )
    {
        var channels = ReadNumbers(keys, rest.Length, mostWords, read);
        // Bones rest at the same numbers in each rig, so the key at 0 can be added already:
        // 'rotate' with 30 at 0.5 becomes 0 at 0, then -30 at 0.5.
        for (var i = 0; i < rest.Length; i++)
            channels[i] = FromRest(rest[i], channels[i]);
        _courses.Add(new BoneCourse(target, keys, first, channels));
    }

    /// <summary>The keys of as many neighbouring channels as are asked for, without those at rest.</summary>
    private NumberKey[][] ReadNumbers(RawEntry keys, int count, int mostWords, Func<RawEntry[], float[]> read)
    {
        var courses = Enumerable.Range(0, count).Select(_ => new List<NumberKey>()).ToArray();
        foreach (var (time, value) in Timed(keys))
        {
            var (words, arrival) = SplitArrival(value);
            if (words.Length == 0 || words.Length > mostWords)
                throw value.Fault("Expected a value and, if it is not to be reached smoothly, an ease or Step.");

            var values = read(words);
            for (var i = 0; i < count; i++)
                courses[i].Add(arrival with { Time = time, Value = values[i] });
        }
        return Array.ConvertAll(courses, course => course.ToArray());
    }

    /// <summary>Keys in order of time, from a mapping of times, a list spread evenly over the length, or one value.</summary>
    private List<(float Time, RawEntry Value)> Timed(RawEntry keys)
    {
        var items = keys.Items;
        if (items.Count > 1 && _length is null)
            throw keys.Fault("A list of keys needs the animation's 'length'.");

        // Five items have four gaps, so over a length of 2 they lie at 0, 0.5, 1, 1.5 and 2. A
        // single value has no gap; the divisor is held at 1 and the value lies at 0.
        var step = (_length ?? 0) / Math.Max(items.Count - 1, 1);
        List<(float Time, RawEntry Value)> timed =
            keys.Entry is MapEntry
                ? [.. keys.Pairs.Select(pair => (pair.Key.As<float>(), pair.Value)).OrderBy(key => key.Item1)]
                : [.. items.Select((item, index) => (index * step, item))];
        // Without a length the comparison with null is false, so only negative times fail.
        if (timed.Exists(key => key.Time < 0 || key.Time > _length + Playback.Tolerance))
            throw keys.Fault("A key lies outside the animation's length.");
        // This also catches a list of several keys over a length of 0, where the step is 0.
        if (timed.DistinctBy(key => key.Time).Count() < timed.Count)
            throw keys.Fault("Two keys have the same time.");

        // A written length stands. Otherwise the latest key counts; appending the old duration
        // keeps it from shrinking and gives Max a number even when there are no keys.
        _duration = _length ?? timed.Select(key => key.Time).Append(_duration).Max();
        return timed;
    }

    /// <summary>A course begins at rest unless it has a key at 0.</summary>
    public static NumberKey[] FromRest(float rest, NumberKey[] keys) =>
        keys is [{ Time: 0 }, ..] ? keys : [new NumberKey(0, rest), .. keys];

    /// <summary>
    /// '0 -10 OutBack' gives the words 0 and -10 and the ease OutBack. An ease needs a value before
    /// it, so a lone word stays the value even if it begins with a letter, as the colour FF8800
    /// does.
    /// </summary>
    private static (RawEntry[] Words, NumberKey Arrival) SplitArrival(RawEntry value) =>
        value.Words switch
        {
            [_, .., { Text: "Step" }] words => (words[..^1], new NumberKey { Jumps = true }),
            [_, .., var last] words when char.IsLetter(last.Text[0]) => (
                words[..^1],
                new NumberKey { Ease = last.As<Ease>() }
            ),
            var words => (words, default),
        };

    private static float[] ReadMove(RawEntry[] words) =>
        words is [var x, var y]
            ? [x.As<float>() * UnitsPerPixel, -y.As<float>() * UnitsPerPixel]
            : throw words[0].Fault("A move is two numbers, as in '10 -20'.");

    /// <summary>
    /// With one word the first is also the last, so '2' scales both ways by 2, while '1 2' gives 1
    /// and 2.
    /// </summary>
    private static float[] ReadScale(RawEntry[] words) => [words[0].As<float>(), words[^1].As<float>()];

    /// <summary>
    /// A colour course has three channels and would drop any transparency, so a colour that is not
    /// opaque is refused.
    /// </summary>
    private static float[] ReadColor(RawEntry[] words) =>
        words[0].As<Color>() is { A: 1 } color
            ? [color.R, color.G, color.B]
            : throw words[0].Fault("A colour key is RRGGBB; 'alpha' has keys of its own.");
}
