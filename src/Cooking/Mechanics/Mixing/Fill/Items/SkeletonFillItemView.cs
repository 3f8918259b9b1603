using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A rig with the animations "idle" and "action", which sends the event "done" when its contents land.</summary>
public sealed class SkeletonFillItemView : Component, IFillItemView
{
    private const string Idle = "idle";
    private const string Action = "action";
    private const string Done = "done";

    [Authored]
    private Rig _rig = null!;

    private string _subKey = "";

    public event Action? OnDoneEvent;

    public Renderer Renderer => _rig;

    public void Init(Ingredient ingredient, string? skin)
    {
        (_rig.Data, _subKey) = (ingredient.AnimationData, ingredient.SubKey);
        _rig.Skin = ingredient is { FillIngredientIsUseSkinName: true, FillIngredientSkinName: not "" and var own }
            ? own
            : skin;
        _rig.Loop(ingredient.IsSubKeyForIdle ? Idle + _subKey : Idle);
        if (ingredient.IsCustomScaled)
            Node.LocalScale = new Vector2(ingredient.Scale);
    }

    public async Task PlayActionAsync(float speed, CancellationToken token)
    {
        var (hasLanded, isOver) = (false, false);
        var action = _rig.Play(Action + _subKey).AtSpeed(speed).OnEvent(Done, Land).OnComplete(() => isOver = true);
        await Wait.While(() => action is not null && !isOver, token);

        void Land()
        {
            if (!hasLanded)
                OnDoneEvent?.Invoke();
            hasLanded = true;
        }
    }
}
