using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The shaker or wand. Once it has been brought to the dish it salts for a fixed time, held or not, and then goes. One
/// container salts once.
/// </summary>
public sealed partial class SaltContainer : HintableItem, IMovable
{
    private const float PulseScale = 1.05f;
    private const float FlyInSpeed = 25;
    private const float UsualReturnSeconds = 0.3f;
    private const float StepAside = 4;

    [Authored]
    private Collider _touchCollider = null!;

    /// <summary>Its node is active only while the container is held.</summary>
    [Authored]
    private SaltTrigger _saltTrigger = null!;

    [Authored]
    private ParticleEmitter? _idleParticles;

    [Authored]
    private float _sprinklePositionMoveSpeed = 20;

    /// <summary>The length of one idle pulse.</summary>
    [Authored]
    private float _timeStayAnim = 1;

    private SaltSounds _sounds = new();
    private IngredientData? _ingredientData;
    private Vector2 _basePosition;
    private Vector2 _restScale;
    private Vector2 _grip;
    private Tween? _pulse;
    private Tween? _travel;
    private bool _hasBeenUsed;

    public bool IsHold { get; private set; }

    /// <summary>It has arrived, and waits for a finger.</summary>
    public bool IsReady { get; private set; }

    public bool HasInstantFinishMode { get; set; }

    /// <param name="ingredient">May say where the container goes when it is let go while salting.</param>
    /// <param name="isAnimated">It flies in from the right.</param>
    public void Initialize(SaltSounds sounds, IngredientData? ingredient, bool isAnimated)
    {
        (_sounds, _ingredientData, _basePosition, _restScale) = (sounds, ingredient, Node.XY, Node.LocalScale);
        (Node.Active, IsReady) = (true, true);
        _pulse = Node.Scale(_restScale * PulseScale, _timeStayAnim / 2).Eased(Ease.InOutSine).Yoyo();
        LetGo();
        _idleParticles?.Play();
        (isAnimated ? sounds.WandAppearSound : sounds.AppearSound).Play(this);
        if (!isAnimated)
            return;

        Node.LocalPosition = StaticTools.GetOffScreenPosition(Node, ScreenSide.Right);
        TravelTo(_basePosition, Vector2.Distance(Node.XY, _basePosition) / FlyInSpeed);
    }

    public void OnHold(Vector2 position)
    {
        var point = Camera.Main.ScreenToWorld(position).XY;
        if (IsSalting || !_touchCollider.Contains(point))
            return;

        _travel?.Kill();
        (IsHold, _grip, _saltTrigger.Node.Active) = (true, Node.XY - point, true);
        _idleParticles?.StopAndClear();
        _sounds.TapSound.Play(this);
    }

    public void OnMove(Vector2 position)
    {
        if (!IsHold || _hasBeenUsed)
            return;

        Node.XY = Camera.Main.ScreenToWorld(position).XY + _grip;
        if (_saltTrigger.IsTriggered)
            StartSalting();
    }

    public void OnRelease(Vector2 position)
    {
        if (_hasBeenUsed)
            return;

        if (IsSalting)
            SaltOnAlone();
        else if (_saltTrigger.IsTriggered)
            StartSalting();
        else
            GoHome();
        _hasBeenUsed = IsSalting;
    }

    private void SaltOnAlone()
    {
        LetGo();
        if (HasInstantFinishMode)
            _saltTimeCounter = SaltingTime;
        if (_ingredientData is not { } data)
            return;

        var seconds = Vector2.Distance(Node.XY, data.SprinkleSaltPosition.XY) / _sprinklePositionMoveSpeed;
        if (HasInstantFinishMode)
            TravelTo(Node.XY + Vector2.UnitX * StepAside, seconds);
        else if (data.HasSprinklePosition)
            TravelTo(data.SprinkleSaltPosition.XY, seconds);
    }

    private void GoHome()
    {
        LetGo();
        _idleParticles?.Play();
        _sounds.ReturnSound.Play(this);
        TravelTo(_basePosition, _sounds.ReturnSound?.MaxLength ?? UsualReturnSeconds);
    }

    private void LetGo() => (IsHold, _saltTrigger.Node.Active) = (false, false);

    private void TravelTo(Vector2 goal, float seconds) => _travel = Node.Move(goal, seconds).Eased(Ease.OutSine);
}
