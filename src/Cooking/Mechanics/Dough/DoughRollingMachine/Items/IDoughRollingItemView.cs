namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>How a bottle looks: its batter colour and its animations.</summary>
public interface IDoughRollingItemView
{
    Node Transform { get; }

    void SetColor(Color color);

    void PlayAnimation(string animationName, Action? onComplete);

    void PlayIdle();

    void SetPosition(Vector3 position);

    void SetDraggingState(bool isDragging);

    void SetPlacedState();
}
