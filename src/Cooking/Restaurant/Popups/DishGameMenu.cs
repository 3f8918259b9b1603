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

    public void InitializeDish(Preview preview, bool isNew, Action<DishType> onChosen)
    {
        (Node.Name, _iconImage.Sprite) = (preview.Type.ToString(), preview.PopupIcon);
        (_imageDone.Active, _newIcon.Active) = (preview.Type.IsCooked, isNew);
        Node.Require<Button>().OnClick.Raised += () => onChosen(preview.Type);
    }
}
