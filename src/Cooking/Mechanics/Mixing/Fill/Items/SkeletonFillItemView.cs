using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A rig with the animations "idle" and "action", which sends the event "done" when its contents land.</summary>
public sealed class SkeletonFillItemView : Component, IFillItemView
{
    private const string Idle = "idle";
    private const string Action = "action";
    private const string Done = "done";

    [Authored]
    private Rig? _rig;

    private Ingredient? _ingredient;
    private Action? _onActionDone;
    private bool _doneEventReceived;
    private float _actionAnimationSpeed = 1;

    public event Action? OnDoneEvent;

    /// <summary>An action is running.</summary>
    public bool IsAnimating { get; private set; }

    public FillItemViewType ViewType => FillItemViewType.Skeleton;

    private string IdleName => _ingredient is { IsSubKeyForIdle: true } ? Idle + _ingredient.SubKey : Idle;

    public void Init(Ingredient data, float scale)
    {
        _ingredient = data;
        _rig ??= Node.Get<Rig>();
        if (data.AnimationData is { } skeleton && _rig is not null)
            _rig.Data = skeleton;
        _rig?.Loop(IdleName);
        if (data.IsCustomScaled)
            Node.LocalScale = new Vector2(data.Scale);
        IsAnimating = false;
    }

    public void PlayIdle()
    {
        if (_ingredient is not null)
            _rig?.Loop(IdleName);
    }

    public void PlayAction(Action onDone)
    {
        if (_ingredient is null || _rig is null)
            return;

        Node.Get<Collider>()?.Enabled = false;
        (_onActionDone, IsAnimating, _doneEventReceived) = (onDone, true, false);
        _rig.StopAll();
        var action = _rig.Play(Action + _ingredient.SubKey);
        if (action is null)
        {
            // A rig without the animation has nothing to wait for.
            Complete();
            return;
        }

        action.TimeScale = _actionAnimationSpeed;
        action.Signalled += Signalled;
        action.Completed += Completed;

        void Completed()
        {
            action.Signalled -= Signalled;
            action.Completed -= Completed;
            Complete();
        }
    }

    public void SetToSlotVisual() { }

    public void SetColor(Color color) => _rig?.Alpha = color.A;

    public void SetActionAnimationSpeed(float speed) => _actionAnimationSpeed = speed;

    private void Signalled(string name)
    {
        if (name != Done || _doneEventReceived)
            return;

        _doneEventReceived = true;
        FillLog.DoneEventReceived();
        OnDoneEvent?.Invoke();
    }

    private void Complete()
    {
        IsAnimating = false;
        var onDone = _onActionDone;
        _onActionDone = null;
        onDone?.Invoke();
    }
}
