using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// An item's rig on its way into a vessel: it loops its idle animation while the item waits and plays its action, under
/// the ingredient's sub-key, as the item goes in. The rig's "done" signal, heard once an action, is the moment its
/// contents land; when the action is over the view calls back, after what <see cref="FinishAction"/> adds.
/// </summary>
/// <param name="idle">The idle animation's name, to which an ingredient that asks for it adds its sub-key.</param>
/// <param name="action">The action's name, before the ingredient's sub-key.</param>
/// <param name="done">The signal of the action at which the contents land.</param>
public abstract class RigItemView(string idle, string action, string done) : Component, IVesselItemView
{
    private Ingredient? _ingredient;
    private Action? _onActionDone;
    private bool _doneEventReceived;

    public event Action? OnDoneEvent;

    /// <summary>An action is running.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>The view's authored rig; without one, the rig on its node once the view is set up.</summary>
    protected abstract Rig? AuthoredRig { get; set; }

    /// <summary>How fast the actions play.</summary>
    protected float ActionSpeed { get; set; } = 1;

    private string IdleName => _ingredient is { IsSubKeyForIdle: true } ? idle + _ingredient.SubKey : idle;

    public void Init(Ingredient data, float scale)
    {
        _ingredient = data;
        AuthoredRig ??= Node.Get<Rig>();
        if (data.AnimationData is { } skeleton && AuthoredRig is not null)
            AuthoredRig.Data = skeleton;
        AuthoredRig?.Loop(IdleName);
        if (data.IsCustomScaled)
            Node.LocalScale = new Vector2(data.Scale);
        IsAnimating = false;
    }

    public void PlayIdle()
    {
        if (_ingredient is not null)
            AuthoredRig?.Loop(IdleName);
    }

    public void PlayAction(Action onDone)
    {
        if (_ingredient is null || AuthoredRig is not { } rig)
            return;

        Node.Get<Collider>()?.Enabled = false;
        (_onActionDone, IsAnimating, _doneEventReceived) = (onDone, true, false);
        rig.StopAll();
        var playing = rig.Play(action + _ingredient.SubKey);
        if (playing is null)
        {
            // A rig without the animation has nothing to wait for.
            Complete();
            return;
        }

        playing.TimeScale = ActionSpeed;
        playing.Signalled += Signalled;
        playing.Completed += Completed;

        void Completed()
        {
            playing.Signalled -= Signalled;
            playing.Completed -= Completed;
            Complete();
        }
    }

    public void SetToSlotVisual() { }

    /// <summary>Only its alpha reaches the rig.</summary>
    public void SetColor(Color color) => AuthoredRig?.Alpha = color.A;

    /// <summary>The view's own line for the signal at which the contents land.</summary>
    protected abstract void LogDoneEvent();

    /// <summary>What follows the end of an action before the view calls back; by itself, nothing.</summary>
    protected virtual void FinishAction(Action then) => then();

    private void Signalled(string name)
    {
        if (name != done || _doneEventReceived)
            return;

        _doneEventReceived = true;
        LogDoneEvent();
        OnDoneEvent?.Invoke();
    }

    private void Complete()
    {
        IsAnimating = false;
        FinishAction(() =>
        {
            var onDone = _onActionDone;
            _onActionDone = null;
            onDone?.Invoke();
        });
    }
}
