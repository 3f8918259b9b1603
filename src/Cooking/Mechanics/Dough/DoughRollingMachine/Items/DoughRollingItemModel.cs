using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// A bottle's ingredient, its home and the point where it pours, and whether it travels or pours. No bottle is ever
/// spent: the machine takes any bottle in any round.
/// </summary>
public sealed class DoughRollingItemModel : IDoughRollingItemModel
{
    private bool _isMoving;
    private bool _isAnimating;
    private bool _isProcessed;

    public event Action? OnStateChanged;

    public Ingredient Ingredient { get; private set; } = null!;
    public Vector3 InitialPosition { get; private set; }
    public Vector3 TargetPosition { get; set; }

    public bool IsMoving
    {
        get => _isMoving;
        set => Change(ref _isMoving, value);
    }

    /// <summary>It pours.</summary>
    public bool IsAnimating
    {
        get => _isAnimating;
        set => Change(ref _isAnimating, value);
    }

    public bool IsProcessed
    {
        get => _isProcessed;
        set => Change(ref _isProcessed, value);
    }

    public bool CanInteract => !_isMoving && !_isAnimating && !_isProcessed;

    /// <summary>Quietly, at rest.</summary>
    /// <exception cref="ArgumentNullException">No ingredient for the bottle to stand for.</exception>
    public void Init(Ingredient ingredient, Vector3 targetPosition)
    {
        Ingredient = ingredient ?? throw new ArgumentNullException(nameof(ingredient));
        (InitialPosition, TargetPosition) = (ingredient.InitialPosition, targetPosition);
        (_isMoving, _isAnimating, _isProcessed) = (false, false, false);
    }

    /// <summary>At rest, and says so whether or not anything changed.</summary>
    public void Reset()
    {
        (_isMoving, _isAnimating, _isProcessed) = (false, false, false);
        OnStateChanged?.Invoke();
    }

    private void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;

        flag = value;
        OnStateChanged?.Invoke();
    }
}
