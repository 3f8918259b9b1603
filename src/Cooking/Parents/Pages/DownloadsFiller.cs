/*
 * Shows the downloaded items as icons that can be removed singly or all together. OnStart hides
 * the template and the delete button and runs Init, which the base class also runs on each record
 * update. Both ways of removal end in Remove, which tells the record and destroys the icon.
 */
using Tamsel.Cooking.Parents.Content;
using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>
/// What has been downloaded to the device. A first tap on an item shows its bin for two seconds, and a second tap
/// in that time removes it.
/// </summary>
public sealed class DownloadsFiller : PageFiller
{
    private const float TintSeconds = 0.2f;
    private const float ArmedSeconds = 2;
    private static readonly Color Armed = new(0.5f, 0.5f, 0.5f, 1);

    [Authored]
    private Label _heading = null!;

    [Authored]
    private Label _paragraph = null!;

    [Authored]
    private Node _deleteButton = null!;

    /// <summary>Its first child is the template of an item, whose own first child is its bin.</summary>
    [Authored]
    private Node _itemContainer = null!;

    private Image _icon = null!;

    private DownloadsContent Content => (DownloadsContent)Record;

    public void OnDeleteAll() =>
        new Alert(Say("parents/delete-title"), Say("parents/delete-text"))
            .SetPositiveButton(Say("answers/yes"), DeleteAll)
            .SetNegativeButton(Say("onboarding/button-cancel"))
            .Show();

    protected override void OnStart()
    {
        // The template must be found and hidden before Init, which uses it and shows it only when
        // there is a download.
        _icon = _itemContainer.Children[0].Require<Image>();
        _icon.Node.Active = false;
        _deleteButton.Active = false;
        Init();
    }

    protected override void Init()
    {
        Log.Info("DownloadsFiller Init");
        // An empty text leaves the label as it is.
        if (Content.Heading.Length > 0)
            Show(_heading, Content.Heading);
        if (Content.Paragraph.Length > 0)
            Show(_paragraph, Content.Paragraph);
        if (Content.DownloadsIcons.Count == 0)
            return;

        _icon.Node.Active = true;
        _deleteButton.Active = true;
        foreach (var (index, download) in Content.DownloadsIcons.Index())
        {
            var item = index == 0 ? _icon : _icon.Instantiate(_itemContainer);
            // Remove reads this name back as the key of the download to drop.
            item.Node.Name = download.Key;
            item.Sprite = download.Icon;
            var button = item.Node.GetOrAdd<Button>();
            // Item 0 is the template itself, whose button an earlier run may have wired; a second
            // listener would find the bin already shown and remove the item on a single tap.
            button.OnClick.ClearListeners();
            button.OnClick.Raised += () => OnClick(item);
        }
    }

    private static string Say(string term) => LocalizationManager.GetTranslation(term);

    private void OnClick(Image item)
    {
        var bin = item.Node.Children[0];
        // The bin's visibility is what marks a first tap, so hiding it after ArmedSeconds also
        // disarms the item.
        if (bin.Active)
        {
            Remove(item);
            return;
        }

        bin.Active = true;
        item.Tint(Armed, TintSeconds).Eased(Ease.OutSine);
        Tween
            .After(
                ArmedSeconds,
                () =>
                {
                    bin.Active = false;
                    item.Tint(Color.White, TintSeconds).Eased(Ease.InSine);
                }
            )
            .For(item);
    }

    private void Remove(Image item)
    {
        Content.RemoveItem(item.Node.Name);
        item.Node.Destroy();
    }

    private void DeleteAll()
    {
        // ToList fixes the set before the first Remove, so destroying nodes cannot disturb the
        // walk.
        foreach (var item in _itemContainer.Children.Reverse().Select(child => child.Require<Image>()).ToList())
            Remove(item);
        _deleteButton.Active = false;
    }
}
