namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The spoon and its bowl: the spoon is a picture at rest and a rig while it is held and while it spreads. After the
/// spread it drops into the bowl, and the bowl flies away with it.
/// </summary>
public sealed class PutAndSpreadSpoonView(
    Node spoon,
    SpriteRenderer spoonStaticRenderer,
    Rig spoonSkeleton,
    Node bowl,
    Node bowlFlyOutTarget,
    Node? spreadAnchor,
    PutAndSpreadData data,
    Vector2 skeletonLocalOffset,
    PutAndSpreadSounds sounds
)
{
    public const string ANIMATION_EVENT_DONE = "done";

    private readonly Node _spoon = spoon;
    private readonly SpriteRenderer _spoonStaticRenderer = spoonStaticRenderer;
    private readonly Rig _spoonSkeleton = spoonSkeleton;
    private readonly Node _bowl = bowl;
    private readonly Node _bowlFlyOutTarget = bowlFlyOutTarget;
    private readonly Node? _spreadAnchor = spreadAnchor;
    private readonly Vector2 _skeletonLocalOffset = skeletonLocalOffset;
    private readonly PutAndSpreadData _data = data;
    private readonly PutAndSpreadSounds _sounds = sounds;
    private Vector3 _spoonRestLocalPosition;
    private Tween? _returnTween;

    /// <summary>Raised when the filling is down; it may come twice, from the animation and from its timer.</summary>
    public event Action? OnSmearAnimationCompleted;

    /// <summary>Raised when the bowl, with the spoon in it, has flown away.</summary>
    public event Action? OnReturnAnimationCompleted;

    public void Init()
    {
        _spoonRestLocalPosition = _spoon.LocalPosition;
        SetStaticView();
    }

    public void SetStaticView()
    {
        _spoonSkeleton.Node.Active = false;
        _spoonStaticRenderer.Node.Active = true;
    }

    public void ShowGrabbedState()
    {
        _returnTween?.Kill();
        _spoonStaticRenderer.Node.Active = false;
        _spoonSkeleton.Node.Active = true;
        var place = _spoonStaticRenderer.Node.LocalXY + _skeletonLocalOffset;
        _spoonSkeleton.Node.LocalPosition = place.WithZ(_spoonSkeleton.Node.LocalPosition.Z);
        _spoonSkeleton.Play(_data.SpoonIdleAnimation, loop: true, mix: 0);
    }

    public void SetSpoonWorldPosition(Vector2 position) => _spoon.Position = position.WithZ(_spoon.Position.Z);

    /// <summary>The spoon slides back to the bowl; it may be taken again on the way.</summary>
    public void ReturnSpoonToBowl()
    {
        _returnTween = _spoon
            .MoveLocal(_spoonRestLocalPosition, _data.SpoonReturnDuration)
            .Eased(Ease.OutQuad)
            .OnComplete(SetStaticView);
    }

    public void StartSpreadSequence(CancellationToken token)
    {
        if (_spreadAnchor is null)
        {
            StartSpreadAnimation(token);
            return;
        }

        _spoon
            .Move(_spreadAnchor.XY, _data.SpoonSnapToAnchorDuration)
            .Eased(Ease.OutQuad)
            .OnComplete(() => StartSpreadAnimation(token));
    }

    /// <summary>The spoon puts the filling down and smears it; a timer ends the smear if the animation never says so.</summary>
    public void StartSpreadAnimation(CancellationToken token)
    {
        var action = _spoonSkeleton.Play(_data.SpreadActionAnimation, loop: false, mix: 0);
        if (action is null)
        {
            Smear(token);
            return;
        }

        action.Signalled += signal =>
        {
            if (signal == ANIMATION_EVENT_DONE)
                Smear(token);
        };
    }

    private void Smear(CancellationToken token)
    {
        var isSmearRaised = false;
        var smear = _spoonSkeleton.Play(_data.SpreadSmearAnimation, loop: false, mix: 0);
        smear?.Signalled += signal =>
        {
            if (signal != ANIMATION_EVENT_DONE || isSmearRaised)
                return;

            isSmearRaised = true;
            OnSmearAnimationCompleted?.Invoke();
        };
        var waitTime = Math.Max(_data.SmearAnimationDuration, smear?.Duration ?? 0);
        DelayedSpreadCompleteAsync(waitTime, token, () => isSmearRaised = true).Forget();
    }

    /// <summary>Ends the smear however its animation went, and sends the spoon home.</summary>
    public async Task DelayedSpreadCompleteAsync(float waitTime, CancellationToken token, Action markSmearInvoked)
    {
        if (await Wait.Seconds(waitTime, token).WasCancelled())
            return;

        markSmearInvoked();
        OnSmearAnimationCompleted?.Invoke();
        PlayReturnSequence();
    }

    public void PlayReturnSequence()
    {
        _spoonSkeleton.Play(_data.SpoonEmptyIdleAnimation, loop: true, mix: 0);
        var flyOut = _bowlFlyOutTarget.Position;
        var sequence = new Sequence(_spoon)
            .Then(_spoon.MoveLocal(_spoonRestLocalPosition, _data.SpoonReturnDuration).Eased(Ease.OutQuad))
            .Call(DropIntoBowl)
            .Call(() => _sounds.SmallDishAppearSound.Play(_bowl))
            .Then(_bowl.Move(flyOut, _data.BowlFlyOutDuration).Eased(Ease.InBack));
        sequence.OnComplete(() => OnReturnAnimationCompleted?.Invoke());
        _returnTween = sequence;
    }

    public void Cleanup()
    {
        _returnTween?.Kill();
        _spoon.IfAlive()?.KillTweens();
        _bowl.IfAlive()?.KillTweens();
    }

    private void DropIntoBowl()
    {
        SetStaticView();
        _spoon.SetParent(_bowl, keepWorld: true);
        _sounds.CupDropSound.Play(_spoon);
    }
}
