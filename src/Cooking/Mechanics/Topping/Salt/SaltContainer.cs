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
    private const float FlyInWait = 0.2f;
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
    private bool _isAutoPlaying;

    public bool IsHold { get; private set; }

    /// <summary>It has arrived, and waits for a finger.</summary>
    public bool IsReady { get; private set; }

    public bool HasInstantFinishMode { get; private set; }

    /// <param name="isAnimated">It flies in from the right, by <see cref="SpawnAnimation"/>.</param>
    public void Initialize(SaltSounds sounds, bool isAnimated)
    {
        (_sounds, _basePosition, _restScale) = (sounds, Node.XY, Node.LocalScale);
        (Node.Active, IsReady) = (true, true);
        if (!isAnimated)
            sounds.AppearSound.Play(this);
        StayAnim();
        _saltTrigger.Node.Active = false;
        _idleParticles?.Play();
    }

    public void SetInstantFinishMode(bool enable) => HasInstantFinishMode = enable;

    /// <summary>Says where the container goes when it is let go while salting.</summary>
    public void SetIngredientData(IngredientData? data) => _ingredientData = data;

    /// <summary>The wand flies in from the right; done a moment after it set off.</summary>
    public async Task SpawnAnimation()
    {
        var home = Node.LocalPosition;
        Node.Active = true;
        Node.LocalPosition = StaticTools.GetOffScreenPosition(Node, ScreenSide.Right);
        _sounds.WandAppearSound.Play(this);
        _travel = Node.MoveLocal(home, Vector2.Distance(Node.LocalXY, home.XY) / FlyInSpeed).Eased(Ease.Linear);
        await Wait.Seconds(FlyInWait, DestroyToken);
    }

    public Tween? SeqStay() => _pulse;

    public void OnHold(Vector2 position)
    {
        var point = Camera.Main.ScreenToWorld(position).XY;
        if (IsSalting || _hasBeenUsed || !_touchCollider.Contains(point))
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

        if (IsSalting && HasInstantFinishMode)
            FinishSalting();
        else if (IsSalting)
        {
            ChangeSprinklePosition();
            (_hasBeenUsed, IsHold, _saltTrigger.Node.Active) = (true, false, false);
        }
        else if (_saltTrigger.IsTriggered)
        {
            StartSalting();
            _hasBeenUsed = true;
        }
        else
            ReturnAnim();
    }

    /// <summary>A skipped step lets go of it, wherever it is, so that nothing waits for a finger.</summary>
    public void Abandon() => (_hasBeenUsed, IsHold, _saltTrigger.Node.Active) = (true, false, false);

    public void Destroy()
    {
        foreach (var emitter in SaltEmitters)
            emitter.StopAndClear();
        _idleParticles?.StopAndClear();
        StopSaltingLoopSound();
        _sounds = new();
        _pulse?.Kill();
        _travel?.Kill();
        StopSalting();
        _pulse = _travel = null;
    }

    /// <summary>Released while salting in instant-finish mode: it steps aside and the salting is over.</summary>
    private void FinishSalting()
    {
        SprinkleMoveAside();
        _hasBeenUsed = true;
        StopSalting();
        IsHold = false;
        _saltTimeCounter = SaltingTime;
        _saltTrigger.Node.Active = false;
    }

    private void SprinkleMoveAside()
    {
        if (_ingredientData is { } data)
            TravelTo(Node.XY + Vector2.UnitX * StepAside, SecondsTo(data.SprinkleSaltPosition.XY));
    }

    private void ChangeSprinklePosition()
    {
        if (_ingredientData is { HasSprinklePosition: true } data)
            TravelTo(data.SprinkleSaltPosition.XY, SecondsTo(data.SprinkleSaltPosition.XY));
    }

    private void ReturnAnim()
    {
        StopSalting();
        LetGo();
        _idleParticles?.Play();
        _sounds.ReturnSound.Play(this);
        TravelTo(_basePosition, _sounds.ReturnSound?.MaxLength ?? UsualReturnSeconds);
    }

    private void StayAnim() =>
        _pulse = Node.Scale(_restScale * PulseScale, _timeStayAnim / 2).Eased(Ease.InOutSine).Yoyo();

    private float SecondsTo(Vector2 goal) => Vector2.Distance(Node.XY, goal) / _sprinklePositionMoveSpeed;

    private void LetGo() => (IsHold, _saltTrigger.Node.Active) = (false, false);

    private void TravelTo(Vector2 goal, float seconds) => _travel = Node.Move(goal, seconds).Eased(Ease.OutSine);
}
