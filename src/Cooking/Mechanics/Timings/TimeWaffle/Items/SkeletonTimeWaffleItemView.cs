using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// A rig with the animations "idle" and "action", which says "done" when the batter lands in the iron, and fades
/// away once it has poured.
/// </summary>
public sealed class SkeletonTimeWaffleItemView : Component, ITimeWaffleItemView
{
    public const string s_idle = "idle";
    public const string s_action = "action";
    public const string s_eventDone = "done";
    public const float s_fadeDuration = 0.3f;

    [Authored]
    private Rig? _skeletonAnimation;

    private Ingredient? _ingredient;
    private Action? _onActionDone;
    private bool _isAnimating;
    private bool _doneEventReceived;

    public event Action? OnDoneEvent;

    /// <summary>A pour is running.</summary>
    public bool IsAnimating => _isAnimating;

    private string IdleName => _ingredient is { IsSubKeyForIdle: true } ? s_idle + _ingredient.SubKey : s_idle;

    public void Init(Ingredient data, float scale)
    {
        _ingredient = data;
        _skeletonAnimation ??= Node.Get<Rig>();
        if (data.AnimationData is { } skeleton && _skeletonAnimation is not null)
            _skeletonAnimation.Data = skeleton;
        _skeletonAnimation?.Loop(IdleName);
        if (data.IsCustomScaled)
            Node.LocalScale = new Vector2(data.Scale);
        _isAnimating = false;
    }

    public void PlayIdle()
    {
        if (_ingredient is not null)
            _skeletonAnimation?.Loop(IdleName);
    }

    public void PlayAction(Action onDone)
    {
        if (_ingredient is null || _skeletonAnimation is not { } rig)
            return;

        Node.Get<Collider>()?.Enabled = false;
        (_onActionDone, _isAnimating, _doneEventReceived) = (onDone, true, false);
        rig.StopAll();
        var action = rig.Play(s_action + _ingredient.SubKey);
        if (action is null)
        {
            // A rig without the animation has nothing to wait for.
            Completed();
            return;
        }

        action.Signalled += Signalled;
        action.Completed += OnCompleted;

        void OnCompleted()
        {
            action.Signalled -= Signalled;
            action.Completed -= OnCompleted;
            Completed();
        }
    }

    public void SetToSlotVisual() { }

    /// <summary>Only its alpha reaches the rig.</summary>
    public void SetColor(Color color) => _skeletonAnimation?.Alpha = color.A;

    protected override void OnWake() => _skeletonAnimation ??= Node.Get<Rig>();

    protected override void OnDestroy() => _skeletonAnimation?.KillTweens();

    private void Signalled(string name)
    {
        if (name != s_eventDone || _doneEventReceived)
            return;

        _doneEventReceived = true;
        TimeWaffleLog.DoneEventReceived();
        OnDoneEvent?.Invoke();
    }

    private void Completed()
    {
        _isAnimating = false;
        FadeOut(() =>
        {
            var onDone = _onActionDone;
            _onActionDone = null;
            onDone?.Invoke();
        });
    }

    private void FadeOut(Action then)
    {
        if (_skeletonAnimation is not { } rig)
        {
            Node.Active = false;
            then();
            return;
        }

        rig.Fade(0, s_fadeDuration)
            .Eased(Ease.InSine)
            .OnComplete(() =>
            {
                Node.Active = false;
                then();
            });
    }
}
