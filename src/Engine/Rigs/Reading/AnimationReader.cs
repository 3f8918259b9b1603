/*
 * Looks up the bones and slots that courses name and turns them into the channel numbers of one
 * rig. Read hands each course to Bind, which fills the animation's numbers or attachments. Binding
 * only reads the courses, so the next rig can use them again. The build needs its slots in their
 * final order beforehand, because channels and draw orders are counted from indexes. ReadShown
 * also serves BuildReader, for a slot's 'show'.
 */
namespace Tamsel.Engine.Rigs;

/// <summary>Binds an animation's courses, read once for all rigs, to the bones and slots of one rig.</summary>
internal sealed class AnimationReader(RigBuild build)
{
    private const float HalfAPlace = 0.5f;

    /// <summary>An attachment's name, <c>on</c> for the slot's first, or <c>off</c>.</summary>
    public static Attachment? ReadShown(SlotData slot, RawEntry written) =>
        written.Text switch
        {
            "off" => null,
            "on" when slot.Attachments.Count > 0 => slot.Attachments[slot.Shown ?? slot.Attachments.Keys.First()],
            var name => slot.Attachments.GetValueOrDefault(name)
                ?? throw written.Fault($"The slot '{slot.Name}' has no attachment '{name}'."),
        };

    public RigAnimation Read(string name, WrittenAnimation written)
    {
        var animation = new RigAnimation(name) { Duration = written.Duration, Events = written.Events };
        foreach (var course in written.Courses)
            Bind(animation, course);
        return animation;
    }

    private void Bind(RigAnimation animation, WrittenCourse course)
    {
        switch (course)
        {
            case BoneCourse bone:
                AddNumbers(animation, BoneAt(bone.Target, bone.First), bone.Keys, bone.Channels);
                break;
            case TintCourse tint:
                var index = SlotAt(tint.Target);
                var color = build.Slots[index].Color;
                // A tint starts from the slot's own colour: with an alpha of 0.5 in the build and
                // a first key at time 1, the course gets 0.5 at time 0. The count matches the one
                // or three channels that the parser read.
                float[] rest = tint.First == SlotChannel.Alpha ? [color.A] : [color.R, color.G, color.B];
                var courses = rest.Select((value, i) => AnimationParser.FromRest(value, tint.Channels[i])).ToArray();
                AddNumbers(animation, build.StartOfSlot(index) + (int)tint.First, tint.Keys, courses);
                break;
            case ShowCourse show:
                var shown = SlotAt(show.Target);
                var slot = build.Slots[shown];
                animation.Attachments.Add(
                    new(shown, [.. show.Steps.Select(step => (step.Time, ReadShown(slot, step.Shown)))])
                );
                break;
            case OrderCourse order:
                var placed = SlotAt(order.Target);
                // Orders jump, as a slide from 0 to 3 would pass through the places of the slots
                // between.
                var orders = order.Steps.Select(step => new NumberKey(
                    step.Time,
                    ReadOrder(placed, step.Place),
                    Jumps: true
                ));
                var channel = build.StartOfSlot(placed) + (int)SlotChannel.Order;
                animation.Numbers.Add(new(channel, AnimationParser.FromRest(placed, [.. orders]), blends: false));
                break;
        }
    }

    private static void AddNumbers(RigAnimation animation, int start, RawEntry keys, NumberKey[][] courses)
    {
        for (var i = 0; i < courses.Length; i++)
        {
            // 'move' starts at X and fills Y too, so it meets 'x' at its first channel and 'y' at
            // its second, whichever was written first.
            if (animation.Numbers.Exists(other => other.Channel == start + i))
                throw keys.Fault("'move' cannot stand beside 'x' or 'y'.");
            animation.Numbers.Add(new NumberKeys(start + i, courses[i]));
        }
    }

    /// <summary>
    /// A slot's order at rest is its index, so halves fall between neighbours: among 4 slots,
    /// 'before' the slot at 2 is 1.5, while 'back' is -1 and 'front' is 4, both outside 0 to 3.
    /// </summary>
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
}
