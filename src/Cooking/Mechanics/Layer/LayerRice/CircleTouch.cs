namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>The unseen disc under a finger that spreads rice. It works only while the finger is on the rice.</summary>
public sealed class CircleTouch : TouchArea
{
    public void OnHold(Vector2 position)
    {
        var point = ToWorld(position);
        if (!Mass.Covers(point))
            return;

        FeedNear(point);
        Feed();
    }

    public void OnMove(Vector2 position)
    {
        var point = ToWorld(position);
        var isOnRice = Mass.Covers(point);
        RollingSound.PlayWhile(isOnRice, this);
        if (!isOnRice)
            return;

        ApplyForceToAll((point - Node.XY).Normalized, point);
        Node.XY = point;
    }
}
