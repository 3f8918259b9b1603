namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A piece that circles a centre at a pace of its own, turning as it goes.</summary>
public sealed class TimeHobItem : Component
{
    private float _speed = 1;
    private float _radius = 2;
    private Vector3 _center;
    private float _angle;
    private float _rotateEulersZ = 1;
    private bool _canMove;

    public SpriteRenderer View => Node.Require<SpriteRenderer>();

    public void SetSprite(Sprite? sprite) => View.Sprite = sprite;

    /// <summary>Also sets it moving.</summary>
    public void SetCenterObject(Vector3 center) => (_center, _canMove) = (center, true);

    /// <param name="speed">In radians a second.</param>
    public void SetSpeedMove(float speed) => _speed = speed;

    public void SetRadius(float radius) => _radius = radius;

    /// <param name="degrees">A frame, not a second.</param>
    public void SetRotateEulersZ(float degrees) => _rotateEulersZ = degrees;

    protected override void OnUpdate()
    {
        if (!_canMove)
            return;

        _angle += _speed * Time.Delta;
        Node.Position = (_center.XY + new Vector2(MathF.Sin(_angle), MathF.Cos(_angle)) * _radius).WithZ(_center.Z);
        Node.LocalRotation += _rotateEulersZ;
    }
}
