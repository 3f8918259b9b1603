/*
 * Shows one dish in the menu's grid; PopupDishes calls InitializeDish first, since it clears both
 * marks, then sets the new and cooked marks and the click listener.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>One dish of the menu.</summary>
public sealed class DishGameMenu : Component
{
    [Authored]
    private Image _iconImage = null!;

    [Authored]
    private Node _imageDone = null!;

    [Authored]
    private Node _newIcon = null!;

    /// <summary>Hidden when the entry is set up.</summary>
    [Authored]
    private Node? _imageShadow;

    private Action? _onChosen;

    public DishType DishType { get; private set; }

    public void InitializeDish(Sprite? icon, DishType dishType)
    {
        (_iconImage.Sprite, _iconImage.Enabled, DishType) = (icon, true, dishType);
        _imageShadow?.Active = false;
        (_imageDone.Active, _newIcon.Active) = (false, false);
    }

    public void MarkAsCooked() => _imageDone.Active = true;

    public void SetNewIconStatus(bool isNew) => _newIcon.Active = isNew;

    /// <summary>
    /// Only the latest listener is remembered for removal, so call ClearListeners before adding
    /// another.
    /// </summary>
    public void AddClickListener(Action onChosen)
    {
        _onChosen = onChosen;
        Node.Require<Button>().OnClick.Raised += _onChosen;
    }

    public void ClearListeners()
    {
        // Null means nothing was added, so a repeated call does nothing.
        if (_onChosen is not null)
            Node.Require<Button>().OnClick.Raised -= _onChosen;
        _onChosen = null;
    }
}
