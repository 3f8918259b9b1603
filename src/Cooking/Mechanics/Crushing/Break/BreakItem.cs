using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>An egg, or anything else that cracks. The step says where it goes; the item only moves, turns and breaks.</summary>
public sealed class BreakItem : HintableItem
{
    private const string s_idle = "idle";
    private const string s_action = "action";
    private const string s_eventDone = "done";
    private const float PixelsPerRadius = 224;
    private const float LargestRadius = 1.3f;
    private const float RadiusWithoutRig = 1;
    private const float BodyMass = 0.3f;
    private const float HomeSpeed = 30;
    private const float FrontTilt = -31;
    private const float TurnSeconds = 0.15f;
    private const float BumpSeconds = 0.1f;
    private const float BumpScale = 1.05f;
    private const int BrokenView = 1;

    [Authored]
    private Rig _rig = null!;

    [Authored]
    private CircleCollider _circleCollider = null!;

    [Authored]
    private RigidBody _body = null!;

    /// <summary>Back home within this band of x, an item takes its home depth again; outside it keeps its own.</summary>
    [Authored]
    private float _offsetXMin = 1.7f;

    [Authored]
    private float _offsetYMax = 6.5f;

    private Vector3 _staticPosition;

    // Its home as it lies on what it stands on, which may still be sliding in.
    private Vector2 _homeOnParent;
    private Sequence? _sequence;
    private Ingredient _ingredient = null!;
    private Slot? _slot;
    private bool _isDone;

    /// <summary>Raised when the break has played out, after the item is gone.</summary>
    public event Action<BreakItem> OnSet = delegate { };

    /// <summary>Flying, turning home or breaking.</summary>
    public bool IsMoving { get; private set; }
    public float Radius => _circleCollider.Radius;
    public bool HasRotation => _ingredient.HasRotation;

    public static float CalculateRadiusCollider(Texture texture) =>
        MathF.Min(MathF.Max(texture.Width, texture.Height) / PixelsPerRadius, LargestRadius);

    public static float CalculateRadiusColliderSkeleton(Rig? animation) =>
        animation?.Data is null
            ? RadiusWithoutRig
            : MathF.Min(
                MathF.Max(animation.LocalBounds.Width, animation.LocalBounds.Height)
                    * animation.PixelsPerUnit
                    / PixelsPerRadius,
                LargestRadius
            );

    public void Init(Ingredient ingredient)
    {
        _ingredient = ingredient;
        UpdateStaticPosition();
        _circleCollider.Radius =
            ingredient.ViewCount < 1
                ? CalculateRadiusColliderSkeleton(_rig)
                : CalculateRadiusCollider(ingredient.View.Texture);
        _body.Mass = BodyMass;
        _rig.Data = ingredient.AnimationData;
        _rig.Loop(s_idle);
    }

    public void UpdateStaticPosition()
    {
        _staticPosition = Node.Position;
        _homeOnParent = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
    }

    /// <summary>For an item held or sent home while what it stands on moved: its home goes with it, not where it was taken.</summary>
    public void FollowHome()
    {
        if (Node.Parent is { } parent)
            _staticPosition = new Vector3(parent.ToWorld(_homeOnParent), _staticPosition.Z);
    }

    public void Hold()
    {
        _body.Kind = BodyKind.Kinematic;
        _body.Stop();
    }

    public void MoveTo(Vector3 position, float time, Action? onComplete = null)
    {
        IsMoving = true;
        Node.Move(new Vector3(position.X, position.Y, Node.Position.Z), time)
            .Eased(Ease.InCubic)
            .OnComplete(() =>
            {
                IsMoving = false;
                onComplete?.Invoke();
            });
    }

    public void MoveBack(bool withWrongAnim, bool isFrontLook)
    {
        _sequence?.Kill();
        IsMoving = true;
        if (isFrontLook)
        {
            _sequence = new Sequence(Node)
                .Then(Node.Rotate(_ingredient.HasRotation ? FrontTilt : 0, TurnSeconds).Eased(Ease.InSine))
                .Call(() => MoveToOriginalPosition(true));
            return;
        }

        if (!withWrongAnim)
        {
            MoveToOriginalPosition(false);
            return;
        }

        _sequence = WrongMoveWobble.Of(Node, () => MoveToOriginalPosition(false));
    }

    public void MoveToOriginalPosition(bool isFrontLook)
    {
        _body.Kind = BodyKind.Dynamic;
        var home = _staticPosition with { Z = Node.Position.Z };
        Node.Move(home, Vector3.Distance(Node.Position, _staticPosition) / HomeSpeed)
            .Eased(isFrontLook ? Ease.InSine : Ease.OutBack)
            .OnComplete(() =>
            {
                IsMoving = false;
                RestoreOriginalZPosition();
            });
    }

    public Tween Rotate(float zRotation, float duration) => Node.RotateLocal(zRotation, duration).Eased(Ease.OutSine);

    /// <summary>Breaks into a slot, which then shows the ingredient's broken picture.</summary>
    public void SetToSlot(Slot? slot) => Break(slot);

    /// <summary>Whether the ingredient had a sound of its own to play.</summary>
    public bool PlaySound()
    {
        if (_ingredient.Sound is not { } sound)
            return false;

        sound.Play(this);
        return true;
    }

    /// <summary>A little bump in place, turning to the rotation whose quaternion has this z, its w kept.</summary>
    public void TapHandler(float zRotation)
    {
        if (IsMoving)
            return;

        IsMoving = true;
        _body.Kind = BodyKind.Kinematic;
        Node.KillTweens();
        _sequence?.Kill();
        _sequence = new Sequence(Node)
            .Then(Node.Scale(BumpScale, BumpSeconds).Eased(Ease.OutBack))
            .Then(Node.Scale(1, BumpSeconds).Eased(Ease.OutBack))
            .Call(() => IsMoving = false);
        Node.RotateLocal(AngleOfQuaternionZ(zRotation), 2 * BumpSeconds).Eased(Ease.OutSine);
    }

    // A turn about z alone is (0, 0, sin a/2, cos a/2): with z replaced and w kept, it comes to this angle once made
    // whole again.
    private float AngleOfQuaternionZ(float z)
    {
        var w = MathF.Cos(float.DegreesToRadians(Node.LocalRotation) / 2);
        return float.RadiansToDegrees(2 * MathF.Atan2(z, w));
    }

    protected override void OnDestroy()
    {
        Node.KillTweens();
        _sequence?.Kill();
        _rig.Signalled -= OnEvent;
        _rig.Completed -= OnComplete;
        base.OnDestroy();
    }

    private void RestoreOriginalZPosition()
    {
        if (Node.XY.X > _offsetXMin && Node.XY.X < _offsetYMax)
            Node.Position = Node.Position with { Z = _staticPosition.Z };
    }

    private void Break(Slot? slot)
    {
        IsMoving = true;
        SetEligibility(false);
        _circleCollider.Enabled = false;
        _slot = slot;
        if (slot is not null)
            Node.Position = Node.Position with { Z = slot.Node.Position.Z };
        _rig.StopAll();
        _rig.Play(s_action + _ingredient.SubKey);
        _rig.Signalled += OnEvent;
        _rig.Completed += OnComplete;
    }

    private void OnEvent(string name)
    {
        if (name != s_eventDone || _isDone)
            return;

        BreakLog.DoneEvent();
        _isDone = true;
        _rig.Signalled -= OnEvent;
        _slot?.OccupySlot(_ingredient.GetViewAt(BrokenView));
    }

    private void OnComplete(Tamsel.Engine.Rigs.Playback playback)
    {
        BreakLog.CompleteEvent();
        _rig.Completed -= OnComplete;
        IsMoving = false;
        Node.Destroy();
        OnSet(this);
    }
}
