/*
 * Turns four direction flags into movement: the public Move methods set one flag through Go, which
 * clears the others, and OnUpdate shifts the node until Stop clears them all.
 */
namespace Tamsel.Cooking.DevTools;

/// <summary>Moves its object, a camera, one way at a time while a direction is on; another direction replaces it.</summary>
public sealed class TempCameraMove : Component
{
    [Authored]
    private float _moveSpeed = 500;

    private bool _up;
    private bool _left;
    private bool _right;
    private bool _down;

    public void MoveLeft() => Go(left: true);

    public void MoveRight() => Go(right: true);

    public void MoveUp() => Go(up: true);

    public void MoveBot() => Go(down: true);

    public void Stop() => (_up, _left, _right, _down) = (false, false, false, false);

    protected override void OnUpdate() => Move();

    private void Go(bool up = false, bool left = false, bool right = false, bool down = false)
    {
        (_up, _left, _right, _down) = (up, left, right, down);
        Move();
    }

    private void Move()
    {
        // The speed counts pixels a second: at 500 and a Delta of 0.02 the step is 10 pixels,
        // which the division turns into world units.
        var step = _moveSpeed * Time.Delta / Sprite.DefaultPixelsPerUnit;
        if (_up)
            Log.Debug("MoveUP");
        var direction = new Vector2((_right ? 1 : 0) - (_left ? 1 : 0), (_up ? 1 : 0) - (_down ? 1 : 0));
        Node.XY += direction * step;
    }
}
