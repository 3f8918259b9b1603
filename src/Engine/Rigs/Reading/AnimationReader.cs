namespace Tamsel.Engine.Rigs;

/// <summary>Reads one animation: its <c>length</c>, its <c>events</c>, and keys under the names of bones and slots.</summary>
internal sealed class AnimationReader(RigBuild build, RawEntry written)
{
    private const float UnitsPerPixel = 1 / Sprite.DefaultPixelsPerUnit;
    private const float HalfAPlace = 0.5f;

    private readonly float? _length = written["length"]?.As<float>();
    private RigAnimation _animation = null!;

    /// <summary>An attachment's name, <c>on</c> for the slot's first, or <c>off</c>.</summary>
    public static Attachment? ReadShown(SlotData slot, RawEntry written) =>
        written.Text switch
        {
            "off" => null,
            "on" when slot.Attachments.Count > 0 => slot.Attachments[slot.Shown ?? slot.Attachments.Keys.First()],
            var name => slot.Attachments.GetValueOrDefault(name)
                ?? throw written.Fault($"The slot '{slot.Name}' has no attachment '{name}'."),
        };

    public RigAnimation Read(string name)
    {
        _animation = new RigAnimation(name) { Duration = _length ?? 0 };
        foreach (var (target, channels) in written.Pairs.Where(pair => pair.Key.Text is not ("length" or "events")))
        {
            foreach (var (channel, keys) in channels.Pairs)
                ReadChannel(target, channel, keys);
        }
        if (written["events"] is { } events)
            ReadEvents(events);
        return _animation;
    }

    // Events without a time come at the end.
    private void ReadEvents(RawEntry events)
    {
        var timed = events.Entry is MapEntry ? Timed(events) : [(_animation.Duration, events)];
        _animation.Events = [.. timed.SelectMany(key => key.Value.Items.Select(name => (key.Time, name.Text)))];
    }

    private void ReadChannel(RawEntry target, RawEntry channel, RawEntry keys)
    {
        switch (channel.Text)
        {
            case "rotate":
                AddNumbers(BoneAt(target, BoneChannel.Rotation), keys, [0], 1, words => [-words[0].As<float>()]);
                break;
            case "x":
                AddNumbers(
                    BoneAt(target, BoneChannel.X),
                    keys,
                    [0],
                    1,
                    words => [words[0].As<float>() * UnitsPerPixel]
                );
                break;
            case "y":
                AddNumbers(
                    BoneAt(target, BoneChannel.Y),
                    keys,
                    [0],
                    1,
                    words => [-words[0].As<float>() * UnitsPerPixel]
                );
                break;
            case "move":
                AddNumbers(BoneAt(target, BoneChannel.X), keys, [0, 0], 2, ReadMove);
                break;
            case "scale":
                AddNumbers(BoneAt(target, BoneChannel.ScaleX), keys, [1, 1], 2, ReadScale);
                break;
            case "color" or "alpha" or "show" or "order":
                ReadSlotChannel(SlotAt(target), channel.Text, keys);
                break;
            default:
                throw channel.Fault(
                    $"'{channel.Text}' is none of rotate, move, x, y, scale, color, alpha, show, order."
                );
        }
    }

    private void ReadSlotChannel(int index, string channel, RawEntry keys)
    {
        var (slot, start) = (build.Slots[index], build.StartOfSlot(index));
        if (channel == "color")
            AddNumbers(start, keys, [slot.Color.R, slot.Color.G, slot.Color.B], 1, ReadColor);
        else if (channel == "alpha")
            AddNumbers(start + (int)SlotChannel.Alpha, keys, [slot.Color.A], 1, words => [words[0].As<float>()]);
        else if (channel == "show")
            _animation.Attachments.Add(
                new(index, [.. Timed(keys).Select(key => (key.Time, ReadShown(slot, key.Value)))])
            );
        else
        {
            var orders = Timed(keys).Select(key => new NumberKey(key.Time, ReadOrder(index, key.Value), Jumps: true));
            _animation.Numbers.Add(new(start + (int)SlotChannel.Order, FromRest(index, [.. orders]), blends: false));
        }
    }

    /// <summary>Adds the keys of as many neighbouring channels as there are resting values.</summary>
    private void AddNumbers(int start, RawEntry keys, float[] rest, int mostWords, Func<RawEntry[], float[]> read)
    {
        var courses = Array.ConvertAll(rest, _ => new List<NumberKey>());
        foreach (var (time, value) in Timed(keys))
        {
            var (words, arrival) = SplitArrival(value);
            if (words.Length == 0 || words.Length > mostWords)
                throw value.Fault("Expected a value and, if it is not to be reached smoothly, an ease or Step.");

            var values = read(words);
            for (var i = 0; i < rest.Length; i++)
                courses[i].Add(arrival with { Time = time, Value = values[i] });
        }
        for (var i = 0; i < rest.Length; i++)
        {
            if (_animation.Numbers.Exists(other => other.Channel == start + i))
                throw keys.Fault("'move' cannot stand beside 'x' or 'y'.");
            _animation.Numbers.Add(new NumberKeys(start + i, FromRest(rest[i], [.. courses[i]])));
        }
    }

    /// <summary>Keys in order of time, from a mapping of times, a list spread evenly over the length, or one value.</summary>
    private List<(float Time, RawEntry Value)> Timed(RawEntry keys)
    {
        var items = keys.Items;
        if (items.Count > 1 && _length is null)
            throw keys.Fault("A list of keys needs the animation's 'length'.");

        var step = (_length ?? 0) / Math.Max(items.Count - 1, 1);
        List<(float Time, RawEntry Value)> timed =
            keys.Entry is MapEntry
                ? [.. keys.Pairs.Select(pair => (pair.Key.As<float>(), pair.Value)).OrderBy(key => key.Item1)]
                : [.. items.Select((item, index) => (index * step, item))];
        if (timed.Exists(key => key.Time < 0 || key.Time > _length + Playback.Tolerance))
            throw keys.Fault("A key lies outside the animation's length.");
        if (timed.DistinctBy(key => key.Time).Count() < timed.Count)
            throw keys.Fault("Two keys have the same time.");

        _animation.Duration = _length ?? timed.Select(key => key.Time).Append(_animation.Duration).Max();
        return timed;
    }

    private float ReadOrder(int slot, RawEntry order) =>
        order.Words switch
        {
            [{ Text: "rest" }] => slot,
            [{ Text: "back" }] => -1,
            [{ Text: "front" }] => build.Slots.Count,
            [{ Text: "before" }, var other] => SlotAt(other) - HalfAPlace,
            [{ Text: "after" }, var other] => SlotAt(other) + HalfAPlace,
            _ => throw order.Fault("Expected front, back, rest, 'before SLOT' or 'after SLOT'."),
        };

    private int BoneAt(RawEntry name, BoneChannel channel) =>
        build.BoneIndex(name.Text) is >= 0 and var bone
            ? RigBuild.StartOfBone(bone) + (int)channel
            : throw name.Fault($"There is no bone '{name.Text}'.");

    private int SlotAt(RawEntry name) =>
        build.SlotIndex(name.Text) is >= 0 and var slot ? slot : throw name.Fault($"There is no slot '{name.Text}'.");

    private static NumberKey[] FromRest(float rest, NumberKey[] keys) =>
        keys is [{ Time: 0 }, ..] ? keys : [new NumberKey(0, rest), .. keys];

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

    private static float[] ReadScale(RawEntry[] words) => [words[0].As<float>(), words[^1].As<float>()];

    private static float[] ReadColor(RawEntry[] words) =>
        words[0].As<Color>() is { A: 1 } color
            ? [color.R, color.G, color.B]
            : throw words[0].Fault("A colour key is RRGGBB; 'alpha' has keys of its own.");
}
