namespace Tamsel.Workbench.Showcase;

/// <summary>Lets one finger at a time carry the node, held at the point where it was touched.</summary>
public sealed class FingerFollower : Component
{
    private (int Finger, Vector2 Offset)? _grip;

    protected override void OnUpdate()
    {
        foreach (var touch in Touches.All)
        {
            var point = Camera.Main.ScreenToWorld(touch.Position).XY;
            if (touch.Phase == TouchPhase.Began && Node.Require<Renderer>().Bounds.Contains(point))
                _grip ??= (touch.Id, Node.XY - point);
            if (_grip is not { } grip || grip.Finger != touch.Id)
                continue;

            Node.XY = point + grip.Offset;
            if (touch.IsLifted)
                _grip = null;
        }
    }
}
