using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>
/// A muddy thing in the sink. Its dirt fades while water touches it; half gone, the item is washed and the rest goes by
/// itself. At first it is a body, so that items which land on each other drift apart.
/// </summary>
public sealed class WashItem : HintableItem
{
    private const int DirtView = 1;
    private const int MostTilt = 15;
    private const float AppearSeconds = 0.2f;
    private const float DriftSeconds = 2;
    private const float BodyShare = 0.45f;
    private const float WobbleSeconds = 0.45f;
    private const int WobbleSwings = 6;

    private static readonly Vector2 Squash = new(0.14f, -0.14f);

    /// <summary>What tilts, mirrors and wobbles.</summary>
    [Authored]
    private Node _look = null!;

    [Authored]
    private SpriteRenderer _spriteRenderer = null!;

    [Authored]
    private SpriteRenderer _shadow = null!;

    [Authored]
    private WashItemDirt _dirt = null!;

    [Authored]
    private WaterDrops _drops = null!;

    [Authored]
    private ParticleEmitter _foam = null!;

    [Authored]
    private ParticleEmitter _sparkles = null!;

    [Authored]
    private SoundEvent? _pokeSound;

    [Authored]
    private SoundEvent? _washedSound;

    /// <summary>With this much dirt left, or less, the item is washed.</summary>
    [Authored]
    private float _purposeAlpha = 0.5f;

    /// <summary>The dirt that a second of washing takes off.</summary>
    [Authored]
    private float _speedChangeAlpha = 0.5f;

    private bool _isUnderWater;

    /// <summary>Around its picture and shadow at rest, from its place.</summary>
    private Rect _drawn;

    /// <summary>The floor of the sink, on which all of it shows.</summary>
    private RoundedRect? _floor;

    /// <summary>From 1 down to 0.</summary>
    public float Dirt { get; private set; } = 1;

    public bool IsWashed { get; private set; }

    /// <param name="size">Of its longer side, before the ingredient's own scale.</param>
    public void Initialize(Ingredient ingredient, int layer, Vector2 spot, float size)
    {
        var sprite = _spriteRenderer.Sprite = _shadow.Sprite = ingredient.View;
        size *= ingredient.Scale;
        _dirt.Cover(sprite, ingredient.ViewCount > DirtView ? ingredient.GetViewAt(DirtView) : null);

        Node.XY = spot;
        Node.Require<SortingGroup>().Order = layer;
        Node.Require<CircleCollider>().Radius = size * BodyShare;
        Tween.After(DriftSeconds, () => Node.Require<RigidBody>().Kind = BodyKind.Static).For(this);

        var scale = size / MathF.Max(sprite.Size.X, sprite.Size.Y);
        _spriteRenderer.Node.LocalScale = _shadow.Node.LocalScale = new(Chance.Value < 0.5f ? -scale : scale, scale);
        _look.LocalRotation = Chance.Between(-MostTilt, MostTilt);
        var drawn = _spriteRenderer.Bounds.Including(_shadow.Bounds);
        _drawn = new(drawn.Min - spot, drawn.Max - spot);
        _look.Scale(1, AppearSeconds).From(Vector2.Zero).Eased(Ease.OutBack);
    }

    /// <summary>Keeps all of its picture, and the mud that runs off it, on this floor of the world.</summary>
    public void KeepWithin(RoundedRect floor)
    {
        _floor = floor;
        _dirt.DripWithin(floor);
        StayInRoom();
    }

    public void StartWashing()
    {
        _isUnderWater = true;
        _drops.StartWaterDrops(_spriteRenderer);
        _foam.Play();
        Wobble();
    }

    public void StopWashing()
    {
        _isUnderWater = false;
        _drops.StopWaterDrops();
        _foam.Stop();
    }

    public void Poke()
    {
        _pokeSound.Play(this);
        Wobble();
    }

    protected override void OnUpdate()
    {
        if (_isUnderWater || IsWashed)
            Dirt = MathF.Max(0, Dirt - Time.Delta * _speedChangeAlpha);
        _dirt.Washing(Dirt, isRunningOff: Dirt > 0 && (_isUnderWater || IsWashed));
        if (!IsWashed && Dirt <= _purposeAlpha)
            BecomeWashed();
    }

    // Late, after its neighbours and the walls have pushed it, and before it is drawn.
    protected override void OnLateUpdate() => StayInRoom();

    private void StayInRoom()
    {
        var move = _floor?.MoveWithin(new Rect(Node.XY + _drawn.Min, Node.XY + _drawn.Max)) ?? Vector2.Zero;
        if (move != Vector2.Zero)
            Node.XY += move;
    }

    private void BecomeWashed()
    {
        IsWashed = true;
        SetEligibility(false);
        _washedSound.Play(this);
        _sparkles.Play();
        Wobble();
    }

    private void Wobble()
    {
        _look.CompleteTweens();
        _look.PunchScale(Squash, WobbleSeconds, WobbleSwings);
    }
}
