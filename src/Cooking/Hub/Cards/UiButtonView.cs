namespace Tamsel.Cooking.Hub;

/// <summary>The card list's curtain and parents' button, which also shows every card in its open tint at once.</summary>
public sealed class UiButtonView : UIButtonsManager
{
    [Authored]
    private MainMenuManager _mainMenuManager = null!;

    [Authored]
    private PackStatusColor _packStatusColor = null!;

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var card in _mainMenuManager.RestaurantPackViews)
            card.SetColor(_packStatusColor.OpenedPackColor, 0);
    }
}
