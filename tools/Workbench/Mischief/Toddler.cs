/*
 * Plays random touches on a headless game. Burst holds each finger as an endless iterator, moves
 * all of them on by one step and then steps the game, so one yield is one frame. Fidget strings
 * gestures from NextGesture together and Perform turns each stroke into press, moves and lift,
 * while Rest does the same for a palm. Disposing the iterators runs their finally blocks, which is
 * how touches still down are released. All draws come from the one Random passed in, so adding or
 * reordering a draw changes what a seed plays.
 */
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Mischief;

/// <summary>Five fingers with no plan: taps, double taps, scribbles, a resting palm, and drags that leave the screen.</summary>
internal sealed class Toddler(HeadlessGame game, Random random)
{
    /// <summary>
    /// Fingers use the ids 0 to 4 and the palm's contacts start at 5, so no two touches share an
    /// id.
    /// </summary>
    private const int MostFingers = 5;
    private const int MostPalmContacts = 4;
    private const float PalmShare = 0.3f;
    private const float PalmPixels = 70;
    private const float PalmCreepPixels = 1.5f;
    private const int LongestGestureFrames = 60;
    private const float AimedShare = 0.6f;
    private const float AimPixels = 60;
    private const float BeyondScreen = 0.15f;
    private const double MishapsPerFrame = 0.003;

    /// <summary>Plays for so long, and then takes every finger off the screen.</summary>
    public void Burst(float seconds)
    {
        var fingers = Enumerable
            .Range(0, random.Next(1, MostFingers + 1))
            .Select(id => Fidget(id).GetEnumerator())
            .ToList();
        if (random.NextSingle() < PalmShare)
            fingers.Add(Rest(firstId: MostFingers, (int)(seconds * Clock.FramesPerSecond)).GetEnumerator());
        // A quit request ends the burst early, but the lifting below still happens.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond && !game.App.IsQuitRequested; frame++)
        {
            fingers.ForEach(finger => finger.MoveNext());
            if (random.NextDouble() < MishapsPerFrame)
                Mishap();
            game.Step();
        }

        // Each lifts where it is, in mid-gesture.
        fingers.ForEach(finger => finger.Dispose());
        // A quarter of a second with no new touches lets the game react to the lifts.
        game.Step(Clock.FramesPerSecond / 4);
    }

    private void Mishap()
    {
        var app = game.App;
        if (random.Next(2) == 0)
        {
            app.Input.PressBack();
            return;
        }

        // The app loses focus, perhaps pauses too, runs for up to 59 frames and then comes back in
        // the reverse order. The fingers do not move meanwhile, so a touch can be held right
        // through it.
        app.SetFocus(false);
        app.SetPaused(random.Next(2) == 0);
        game.Step(random.Next(LongestGestureFrames));
        app.SetPaused(false);
        app.SetFocus(true);
    }

    /// <summary>One finger's doings, a frame at a time and without end.</summary>
    private IEnumerable<bool> Fidget(int id)
    {
        while (true)
        {
            foreach (var stroke in NextGesture())
            {
                // The loop owns Perform's iterator, so disposing this one in mid-stroke also runs
                // the lift there.
                foreach (var frame in Perform(id, stroke))
                    yield return frame;
            }

            // The count includes zero, so there is at least one idle frame between gestures.
            for (var rest = random.Next(LongestGestureFrames / 2); rest >= 0; rest--)
                yield return false;
        }
    }

    /// <summary>
    /// The heel of a hand laid on the screen for a while, a few contacts close together that creep a little. Mostly
    /// the system sees it for a palm and takes the contacts away; sometimes the hand is lifted first.
    /// </summary>
    private IEnumerable<bool> Rest(int firstId, int burstFrames)
    {
        // The palm lands somewhere in the first half of the burst.
        for (var wait = random.Next(burstFrames / 2 + 1); wait > 0; wait--)
            yield return false;

        var (input, centre) = (game.App.Input, Somewhere());
        var contacts = Enumerable
            .Range(firstId, random.Next(2, MostPalmContacts + 1))
            .Select(id => (Id: id, At: centre + (Share() * 2 - Vector2.One) * PalmPixels))
            .ToList();
        // Drawn once for the whole hand, two times in three, so the contacts all end the same way.
        var isCanceled = random.Next(3) > 0;
        contacts.ForEach(contact => input.Press(contact.Id, contact.At));
        try
        {
            // This may last longer than the burst; then Dispose ends the palm through the finally
            // block.
            for (var frame = random.Next(2, burstFrames + 2); frame > 0; frame--)
            {
                yield return true;
                contacts = contacts.ConvertAll(contact =>
                    contact with
                    {
                        At = contact.At + (Share() * 2 - Vector2.One) * PalmCreepPixels,
                    }
                );
                contacts.ForEach(contact => input.Move(contact.Id, contact.At));
            }
        }
        finally
        {
            foreach (var (id, at) in contacts)
            {
                if (isCanceled)
                    input.Cancel(id, at);
                else
                    input.Lift(id, at);
            }
        }
        // A hand rests once per burst, and the iterator idles afterwards as Burst keeps moving it
        // on.
        while (true)
            yield return false;
    }

    private IEnumerable<bool> Perform(int id, List<Vector2> stroke)
    {
        // The variable follows the finger, so the lift happens at the last point reached even if
        // the stroke is cut off.
        var (input, at) = (game.App.Input, stroke[0]);
        input.Press(id, at);
        try
        {
            foreach (var point in stroke.Skip(1))
            {
                // Waiting before the move gives the press a frame of its own. A stroke of a single
                // point skips this loop and is pressed and lifted within one frame.
                yield return true;
                input.Move(id, at = point);
            }
        }
        finally
        {
            input.Lift(id, at);
        }
        // The lift gets a frame before the next stroke presses the same id, which keeps the two
        // taps of a double tap apart.
        yield return false;
    }

    /// <summary>Strokes, each a point for every frame between a press and its lift.</summary>
    private List<Vector2>[] NextGesture()
    {
        var start = Somewhere();
        // Values 6 and 7 both fall to the last case, so a drag between two places is twice as
        // likely as any other gesture.
        return random.Next(8) switch
        {
            0 =>
            [
                [start],
            ],
            1 => [Line(start, start, frames: 6)],
            2 => [Line(start, start, frames: 3), Line(start, start, frames: 3)],
            3 => [Line(start, start, frames: LongestGestureFrames * 4)],
            4 => [Line(start, OffScreen(), random.Next(2, LongestGestureFrames))],
            5 => [Scribble(start)],
            _ => [Line(start, Somewhere(), random.Next(2, LongestGestureFrames))],
        };
    }

    /// <summary>
    /// Each leg starts where the last one ended, so that point appears twice and the finger halts
    /// for a frame at the turn.
    /// </summary>
    private List<Vector2> Scribble(Vector2 start)
    {
        List<Vector2> points = [start];
        for (var legs = random.Next(3, 10); legs > 0; legs--)
            points.AddRange(Line(points[^1], Somewhere(), random.Next(2, LongestGestureFrames / 3)));
        return points;
    }

    /// <summary>
    /// Needs at least 2 frames, because the divisor is one less. Three frames give the shares 0,
    /// 0.5 and 1, so both ends are included.
    /// </summary>
    private static List<Vector2> Line(Vector2 from, Vector2 to, int frames) =>
        [.. Enumerable.Range(0, frames).Select(frame => Vector2.Lerp(from, to, frame / (frames - 1f)))];

    /// <summary>
    /// Aimed touches land within 60 pixels of a target on each axis, so some just miss. With no
    /// target on the screen, the whole screen is open.
    /// </summary>
    private Vector2 Somewhere() =>
        random.NextSingle() < AimedShare && Targets.OnScreen(game.App) is [_, ..] targets
            ? targets[random.Next(targets.Count)] + (Share() * 2 - Vector2.One) * AimPixels
            : Share() * game.App.Screen.Size;

    /// <summary>
    /// In shares of the screen, a corner lies 0.707 from the centre, so a distance of 0.857 is
    /// outside at every angle.
    /// </summary>
    private Vector2 OffScreen() =>
        game.App.Screen.Size
        * (new Vector2(0.5f) + Vector2.FromAngle(random.NextSingle() * 360) * (float.Sqrt(0.5f) + BeyondScreen));

    private Vector2 Share() => new(random.NextSingle(), random.NextSingle());
}
