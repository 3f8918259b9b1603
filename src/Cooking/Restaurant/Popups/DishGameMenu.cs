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

    private Action? _onChosen;

    public void InitializeDish(Preview preview, bool isNew, Action<DishType> onChosen)
    {
        (Node.Name, _iconImage.Sprite) = (preview.Type.ToString(), preview.PopupIcon);
        (_imageDone.Active, _newIcon.Active) = (preview.Type.IsCooked, isNew);
        _onChosen = () => onChosen(preview.Type);
        Node.Require<Button>().OnClick.Raised += _onChosen;
    }

    public void ClearListeners()
    {
        if (_onChosen is not null)
            Node.Require<Button>().OnClick.Raised -= _onChosen;
        _onChosen = null;
    }
}
