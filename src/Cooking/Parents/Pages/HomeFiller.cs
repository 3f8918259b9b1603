using Tamsel.Cooking.Parents.Content;
using Tamsel.Toolkit.Links;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>
/// The page of our other products: a block for each, as many as the page has room for. A button opens the product's
/// address; the galleries fill once every one of their pictures has arrived.
/// </summary>
public sealed class HomeFiller : PageFiller
{
    [Authored]
    private List<PromoBlockView> _blocks = [];

    private readonly List<(ImageData Picture, Action<PixelTexture> Listener)> _listening = [];
    private int _galleryImageCount;

    private ProductsContent Content => (ProductsContent)Record;

    protected override void Init()
    {
        Log.Info("HomeFiller Init");
        StopListening();
        _galleryImageCount = 0;
        foreach (var (index, block) in _blocks.Index())
        {
            var isShown = index < Content.Promos.Count;
            block.Node.Active = isShown;
            if (isShown)
                Fill(block, Content.Promos[index]);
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
            Listen(promo.ButtonIconData, texture => block.Icon.Sprite = SpriteOf(texture));

        button.ClearLinks();
        button.AddLink(promo.ButtonClickUrl);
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
            Log.Info($"--------------------------- {url}");
            button.OnButtonClick(url);
        };
    }

    private void OnUpdateGallery(PixelTexture texture)
    {
        Log.Info($"HomeFiller gallery image OnUpdate {texture}");
        if (--_galleryImageCount > 0)
            return;

        foreach (var (index, block) in _blocks.Index().Where(entry => entry.Item.Node.Active))
            block.Gallery.SetContent(Content.Promos[index].GetGalleryContent());
    }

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
