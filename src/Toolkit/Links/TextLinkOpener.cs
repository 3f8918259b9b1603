using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Links;

/// <summary>Opens the links in the label on its node, and pales one while it is pressed.</summary>
public sealed class TextLinkOpener : LinkOpener, IPressHandler, IHoverHandler, IClickHandler
{
    [Authored]
    private string _alphaTag = "<alpha=#BB>";

    private Label Label => Node.Require<Label>();

    void IClickHandler.OnClick(Pointer pointer)
    {
        if (Label.LinkAt(pointer.Position) is { } link)
            OpenUrl(link.Id);
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        if (Label.LinkAt(pointer.Position) is { } link)
            Label.Text = Label.Text.Replace($">{link.Text}", $">{_alphaTag}{link.Text}");
    }

    void IPressHandler.OnPointerUp(Pointer pointer) => Release();

    void IHoverHandler.OnPointerExit(Pointer pointer) => Release();

    // Our site has another domain for that store. The ids in the tags stay, or they would no longer be known.
    protected override void OnStart()
    {
        if (Context.TargetStore == AppStore.Amazon)
            Label.Text = string.Join('<', Label.Text.Split('<').Select(WithAmazonDomain));
    }

    private static string WithAmazonDomain(string piece)
    {
        var shown = piece.IndexOf('>') + 1;
        return piece[..shown] + piece[shown..].Replace(".net", ".com");
    }

    private void Release() => Label.Text = Label.Text.Replace(_alphaTag, "");
}
