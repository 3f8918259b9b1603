namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A piece that circles in the pot at a pace of its own, and melts away.</summary>
public sealed class TimeHobItem : Component
{
    private const float MeltSeconds = 9.5f;

    private readonly float _speed = Chance.Between(0.2f, 2);
    private readonly float _radius = Chance.Between(0.5f, 2);
    private readonly float _degreesPerFrame = Chance.Between(0.3f, 1);
    private float _angle = Chance.Between(0, MathF.Tau);

    protected override void OnWake()
    {
        Node.LocalRotation = Chance.Between(0f, 360f);
        Node.Require<SpriteRenderer>().Fade(0, MeltSeconds).Eased(Ease.InQuad);
    }

    protected override void OnUpdate()
    {
        _angle += _speed * Time.Delta;
        Node.LocalXY = new Vector2(MathF.Sin(_angle), MathF.Cos(_angle)) * _radius;
        Node.LocalRotation += _degreesPerFrame;
    }
}
