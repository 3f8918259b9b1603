namespace Tamsel.Cooking.Hub;

/// <summary>Has the card list open where it was left.</summary>
public sealed class ScrollPositionManager : Component
{
    public const string PositionKey = "mainMenu_scroll_position";

    [Authored]
    private ScrollView _scrollView = null!;

    public void SaveScrollPosition()
    {
        Prefs.SetFloat(PositionKey, _scrollView.Content.AnchoredX);
        Prefs.Save();
    }

    /// <summary>Waits a frame, in which the list gets its width.</summary>
    public async Task LoadScrollPositionDelayed()
    {
        await Wait.Frame(DestroyToken);
        _scrollView.Content.AnchoredX = Prefs.GetFloat(PositionKey);
    }

    protected override void OnDestroy() => SaveScrollPosition();
}
