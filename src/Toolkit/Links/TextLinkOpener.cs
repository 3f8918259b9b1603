using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Links;

/// <summary>Opens the links in the label on its node, and pales one while it is pressed.</summary>
public class TextLinkOpener : LinkOpener, IPressHandler, IHoverHandler, IClickHandler
{
    [Authored]
    private string _alphaTag = "<alpha=#BB>";

    protected Label Label => Node.Require<Label>();

    void IClickHandler.OnClick(Pointer pointer) => OnTapped(GetLinkInfo(pointer)?.Id);

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        if (GetLinkInfo(pointer) is { } link)
            SetLinkPressed(link);
    }

    /// <summary>The link under the finger, found by the label itself, or null.</summary>
    protected TextLink? GetLinkInfo(Pointer pointer) => Label.LinkAt(pointer.Position);

    void IPressHandler.OnPointerUp(Pointer pointer) => ResetPressedLinks();

    void IHoverHandler.OnPointerExit(Pointer pointer) => ResetPressedLinks();

    /// <param name="linkId">Null for a tap beside the links.</param>
    protected virtual void OnTapped(string? linkId)
    {
        if (linkId is not null)
            OpenUrl(linkId);
    }

    // Our site has another domain for that store. An id changes with its text, so it must be made known anew.
    protected override void OnStart()
    {
        if (Context.TargetStore != Store.STORE_AMAZON)
            return;

        foreach (var link in Label.Links.Where(link => link.Id != WithAmazonDomain(link.Id)))
            AddLink(WithAmazonDomain(link.Id));
        Label.Text = WithAmazonDomain(Label.Text);
    }

    private static string WithAmazonDomain(string text) => text.Replace(".net", ".com");

    /// <summary>Pales the link's text wherever it follows a tag's closing bracket.</summary>
    private void SetLinkPressed(TextLink link) =>
        Label.Text = Label.Text.Replace($">{link.Text}", $">{_alphaTag}{link.Text}");

    private void ResetPressedLinks() => Label.Text = Label.Text.Replace(_alphaTag, "");
}
