using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>
/// A muddy thing in the sink. Its dirt fades while water touches it; half gone, the item is washed and the rest goes by
/// itself. At first it is a body, so that items which land on each other drift apart.
/// </summary>
public sealed partial class WashItem : HintableItem, IDestroyable
{
    private const int CleanView = 0;
    private const int DirtView = 1;
    private const int LeastTilt = -15;
    private const int TiltLimit = 15;
    private const float AppearSeconds = 0.2f;
    private const float DriftSeconds = 2;
    private const float WobbleSeconds = 0.45f;
    private const int WobbleSwings = 6;

    private static readonly Vector2 Squash = new(0.14f, -0.14f);

    [Authored]
    private WashItemDirt? _dirt;

    [Authored]
    private SpriteRenderer _spriteRenderer = null!;

    [Authored]
    private float _spawnXMax = 3.3f;

    [Authored]
    private float _spawnXMin = -3.3f;

    [Authored]
    private float _spawnYMax = 1.3f;

    [Authored]
    private float _spawnYMin = -1.7f;

    /// <summary>With this much dirt left, or less, the item is washed.</summary>
    [Authored]
    private float _purposeAlpha = 0.5f;

    /// <summary>The dirt that a second of washing takes off.</summary>
    [Authored]
    private float _speedChangeAlpha = 0.5f;

    /// <summary>What tilts, mirrors and wobbles.</summary>
    [Authored]
    private Node _look = null!;

    [Authored]
    private SpriteRenderer _shadow = null!;

    [Authored]
    private ParticleEmitter _foam = null!;

    [Authored]
    private ParticleEmitter _sparkles = null!;

    [Authored]
    private SoundEvent? _washedSound;

    private RigidBody? _body;
    private PolygonCollider? _polygonCollider;
    private float _dirtColorAlpha = 1;
    private bool _isAlreadyWashed;
    private Vector3 _spawnScale = Vector3.One;

    // The washing routine: it runs from a contact's start, and its first frame only looks.
    private bool _isWashing;
    private bool _isFirstPass;
    private bool _isAutoFading;

    /// <summary>Called once, when the item becomes washed.</summary>
    public Action? OnFinishWash { get; set; }

    public bool IsWashed { get; private set; }

    /// <summary>The dirt left, from 1 down to 0.</summary>
    public float Dirt => _dirtColorAlpha;

    public void Initialize(Ingredient ingredient, int layer, Vector3 spawnPosition)
    {
        SetupBase(ingredient, layer);
        Node.XY = new(spawnPosition.X, spawnPosition.Y);
        Place();
    }

    public void Initialize(Ingredient ingredient, int layer)
    {
        SetupBase(ingredient, layer);
        SetRandomPositionAndRotation();
        Place();
    }

    public void StartWashing()
    {
        (_isWashing, _isFirstPass) = (true, true);
        _foam.Play();
        Wobble();
    }

    public void StopWashing()
    {
        _foam.Stop();
        if (_dirtColorAlpha > _purposeAlpha)
            _isWashing = false;
    }

    public void Destroy()
    {
        _isWashing = _isAutoFading = false;
        StopWaterDrops(forceImmediate: true);
        (_dirt, _body, _polygonCollider) = (null, null, null);
        Node.Destroy();
    }

    // The washing and the fading run at the end of each frame, once all that frame's contacts have begun or ended.
    protected override void OnLateUpdate()
    {
        if (_isWashing)
            WashingCor();
        else if (_isAutoFading)
            AutoWashingCor();
    }

    protected override void OnDestroy()
    {
        StopWaterDrops(forceImmediate: true);
        base.OnDestroy();
    }

    private void SetupBase(Ingredient ingredient, int layer)
    {
        var sprite = _spriteRenderer.Sprite = _shadow.Sprite = ingredient.GetViewAt(CleanView);
        Node.Require<SortingGroup>().Order = 2 * layer - 1;
        var picture = _spriteRenderer.Node;
        _polygonCollider = picture.Get<PolygonCollider>() ?? picture.Add(new PolygonCollider());
        _polygonCollider.Enabled = false;
        _body = Node.Get<RigidBody>() ?? Node.Add(new RigidBody());
        (_body.Kind, _body.GravityScale, _body.Drag, _body.AngularDrag) = (BodyKind.Dynamic, 0, 1, 0);
        picture.Require<SpriteMask>().Sprite = sprite;
        // The piece is one group at its place in the sink's order; within it the dirt lies one above the picture.
        _dirt?.SetSprite(ingredient.GetViewAt(DirtView), _spriteRenderer.Order + 1);
    }

    private void SetRandomPositionAndRotation() =>
        Node.XY = new(Chance.Between(_spawnXMin, _spawnXMax), Chance.Between(_spawnYMin, _spawnYMax));

    private void Place()
    {
        ApplyRandomRotationAndScale();
        ShowIngredient();
    }

    private void ApplyRandomRotationAndScale()
    {
        _look.LocalRotation = Chance.Between(LeastTilt, TiltLimit);
        _spawnScale = Chance.Value < 0.5f ? new(-1, 1, 1) : Vector3.One;
        _spriteRenderer.Node.LocalScale = _shadow.Node.LocalScale = new(_spawnScale.X, _spawnScale.Y);
    }

    private void ShowIngredient()
    {
        _look.Scale(1, AppearSeconds).From(Vector2.Zero).Eased(Ease.OutBack);
        _polygonCollider!.Enabled = true;
        Tween.After(DriftSeconds, DisablePhysics).For(this);
    }

    private void DisablePhysics() => _body?.Kind = BodyKind.Static;

    private void WashingCor()
    {
        if (_isFirstPass)
            _isFirstPass = false;
        else
            Thin();
        if (_dirtColorAlpha > _purposeAlpha)
            return;

        _isWashing = false;
        if (_isAlreadyWashed)
            return;
        _isAlreadyWashed = true;
        OnFinishWash?.Invoke();
        SetEligibility(false);
        IsWashed = true;
        _washedSound.Play(this);
        _sparkles.Play();
        Wobble();
        _isAutoFading = true;
    }

    private void AutoWashingCor()
    {
        if (_dirt is null || _dirtColorAlpha <= 0)
        {
            _isAutoFading = false;
            _dirt?.Washing(0);
            _dirt?.Node.Destroy();
            _dirt = null;
            return;
        }
        Thin();
    }

    private void Thin()
    {
        _dirtColorAlpha = MathF.Max(0, _dirtColorAlpha - Time.Delta * _speedChangeAlpha);
        _dirt?.Washing(_dirtColorAlpha);
    }

    private void Wobble()
    {
        _look.CompleteTweens();
        _look.PunchScale(Squash, WobbleSeconds, WobbleSwings);
    }
}
