/*
 * Turns presses, moves and lifts into calls on the app's input, each followed by a game step, so
 * that the game meets them in separate frames. Position and IsDown carry the state from one call
 * to the next, and taps and drags are built from the three basic actions.
 */
namespace Tamsel.Workbench.Play;

/// <summary>
/// A finger on a headless game's screen. Points are screen pixels. Every action goes through the real input path and
/// runs the frames that it takes.
/// </summary>
public sealed class Finger(HeadlessGame game, int id)
{
    private const float TapSeconds = 0.1f;
    private const float DragSeconds = 0.5f;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }

    public void Press(Vector2 point)
    {
        // Listeners hear of the press before Position and IsDown change, and before the game does.
        game.NotePress(id, point);
        (Position, IsDown) = (point, true);
        game.App.Input.Press(id, point);
        game.Step();
    }

    public void MoveTo(Vector2 point, float seconds = DragSeconds)
    {
        var start = Position;
        // At least one frame runs, so a move of 0 seconds still arrives. Counting from 1 makes the
        // last fraction exactly 1: 4 frames give 1/4, 1/2, 3/4 and 1.
        var frames = Math.Max(1, (int)MathF.Round(seconds * Clock.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            Position = Vector2.Lerp(start, point, (float)frame / frames);
            game.App.Input.Move(id, Position);
            game.Step();
        }
    }

    public void Lift()
    {
        IsDown = false;
        game.App.Input.Lift(id, Position);
        game.Step();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        game.Wait(TapSeconds);
        Lift();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = DragSeconds)
    {
        Press(from);
        MoveTo(to, seconds);
        Lift();
    }

    public void Press(Node node) => Press(game.OnScreen(node));

    public void MoveTo(Node node, float seconds = DragSeconds) => MoveTo(game.OnScreen(node), seconds);

    public void Tap(Node node) => Tap(game.OnScreen(node));

    /// <summary>
    /// Both points are fixed before the press, so a target that moves during the drag is not
    /// followed.
    /// </summary>
    public void Drag(Node node, Node to, float seconds = DragSeconds) =>
        Drag(game.OnScreen(node), game.OnScreen(to), seconds);
}
