using Tamsel.Cooking.Parents.Content;
using Tamsel.Toolkit.Links;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>
/// The page of our other products: a block of pictures and a block of words for each, as many pairs as the page has
/// room for. A button opens the product's address; the galleries fill once every one of their pictures has arrived.
/// </summary>
public sealed class HomeFiller : PageFiller
{
    /// <summary>Each carries its gallery on its child 0's child 0.</summary>
    [Authored]
    private List<Node> _imageBlocks = [];

    [Authored]
    private List<PromoBlockView> _textBlocks = [];

    /// <summary>What holds the blocks, shown only while one of them is.</summary>
    [Authored]
    private Node? _blocksCard;

    private readonly List<(ImageData Picture, Action<PixelTexture> Listener)> _listening = [];
    private int _galleryImageCount;

    private ProductsContent Content => (ProductsContent)Record;

    protected override void Init()
    {
        Log.Info("HomeFiller Init");
        StopListening();
        _galleryImageCount = 0;
        _blocksCard?.Active = Content.Promos.Count > 0 && _imageBlocks.Count > 0;
        foreach (var (index, (pictures, words)) in _imageBlocks.Zip(_textBlocks).Index())
        {
            var isShown = index < Content.Promos.Count;
            pictures.Active = isShown;
            words.Node.Active = isShown;
            if (isShown)
                Fill(words, Content.Promos[index]);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }

    private void Fill(PromoBlockView block, PromoBlockContent promo)
    {
        Show(block.Heading, promo.Heading);
        Show(block.Paragraph, promo.Paragraph);
        var hasIcon = !string.IsNullOrEmpty(promo.ButtonIconData.Md5Hash);
        block.PlainButton.Node.Active = !hasIcon;
        block.IconButton.Node.Active = hasIcon;
        var button = hasIcon ? block.IconButton : block.PlainButton;
        if (button.Node.GetInChildren<Label>() is { } label)
            Show(label, promo.ButtonName);
        if (hasIcon)
            Listen(promo.ButtonIconData, texture => OnUpdate(block, texture));

        // A server may send a web address only: the schemes of mail and the stores open from our own settings.
        button.ClearLinks();
        if (Urls.IsWeb(promo.ButtonClickUrl))
            button.AddLink(promo.ButtonClickUrl);
        else if (promo.ButtonClickUrl.Length > 0)
            Log.Warning(
                $"[HomeFiller] '{LogText.Outside(promo.ButtonClickUrl)}' is no web address, and opens nothing."
            );
        SetClick(button, promo.ButtonClickUrl);
        foreach (var picture in promo.Gallery)
        {
            _galleryImageCount++;
            Listen(picture, OnUpdateGallery);
        }
    }

    private static void SetClick(LinkOpener button, string url)
    {
        var signal = button.Node.Require<Button>().OnClick;
        signal.ClearListeners();
        signal.Raised += () =>
        {
            Log.Info($"--------------------------- {LogText.Outside(url)}");
            button.OnButtonClick(url);
        };
    }

    private static void OnUpdate(PromoBlockView block, PixelTexture texture)
    {
        Log.Info($"HomeFiller button icon OnUpdate {texture}");
        block.Icon.Sprite = SpriteOf(texture);
    }

    private void OnUpdateGallery(PixelTexture texture)
    {
        Log.Info($"HomeFiller gallery image OnUpdate {texture}");
        if (--_galleryImageCount > 0)
            return;

        foreach (var (index, block) in _imageBlocks.Index().Where(entry => entry.Item.Active))
            GalleryOf(block).SetContent(Content.Promos[index].GetGalleryContent());
    }

    public static SwipeableGallery GalleryOf(Node imageBlock) =>
        imageBlock.Children[0].Children[0].Require<SwipeableGallery>();

    private void Listen(ImageData picture, Action<PixelTexture> listener)
    {
        picture.OnUpdate += listener;
        _listening.Add((picture, listener));
    }

    private void StopListening()
    {
        foreach (var (picture, listener) in _listening)
            picture.OnUpdate -= listener;
        _listening.Clear();
    }
}
