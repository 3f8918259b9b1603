/*
 * Stores the horizontal offset of the list's content in the preferences and puts it back when
 * asked. Saving happens on request and again at destruction; loading usually goes through the
 * delayed variant.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>Has the card list open where it was left.</summary>
public sealed class ScrollPositionManager : Component
{
    /// <summary>
    /// Changing this key loses the positions already stored.
    /// </summary>
    public const string PositionKey = "mainMenu_scroll_position";

    [Authored]
    private ScrollView? _scrollView;

    public void SaveScrollPosition()
    {
        if (Content() is not { } content)
            return;

        // Content moves under the view, so its anchored X is the scroll position.
        Prefs.SetFloat(PositionKey, content.AnchoredX);
        Prefs.Save();
    }

    public void LoadScrollPosition() => Content()?.AnchoredX = Prefs.GetFloat(PositionKey);

    /// <summary>Waits a frame, in which the list gets its width.</summary>
    public async Task LoadScrollPositionDelayed()
    {
        if (_scrollView is null)
        {
            Log.Warning("[ScrollPositionManager] The scroll view is missing");
            return;
        }

        await Wait.Frame(DestroyToken);
        LoadScrollPosition();
    }

    protected override void OnDestroy() => SaveScrollPosition();

    /// <summary>
    /// Logs which piece is missing and returns null, on which saving and loading both do nothing.
    /// </summary>
    private UiRect? Content()
    {
        if (_scrollView is null)
            Log.Warning("[ScrollPositionManager] The scroll view is missing");
        else if (_scrollView.Content is null)
            Log.Warning("[ScrollPositionManager] The scroll view has no content");
        return _scrollView?.Content;
    }
}
