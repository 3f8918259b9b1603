namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The cooking bar: it slides in, counts the cooking time down, and fades away.</summary>
public interface ISteamerProgressController
{
    event Action OnCookingFinished;

    /// <summary>The bar is counting.</summary>
    bool IsActive { get; }

    void Initialize(Node? barTemplate, Node parent, float cookingDuration, Vector3 targetPosition);
    void Show();
    void FadeOut();
    void Cleanup();
}
