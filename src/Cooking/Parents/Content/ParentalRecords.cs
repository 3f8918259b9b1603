namespace Tamsel.Cooking.Parents.Content;

/// <summary>What one kind of page keeps of the downloaded content. Its page fills itself on each update.</summary>
public interface IParentalContent
{
    event Action? OnUpdate;

    void SetPageContent(ForParentsData data);
}

/// <summary>The about page: a heading, a text and a picture.</summary>
public sealed class HomeContent : DataAsset, IParentalContent
{
    public event Action? OnUpdate;

    public string Heading { get; private set; } = "";
    public string Paragraph { get; private set; } = "";
    public ImageData? ImgData { get; private set; }

    public void SetPageContent(ForParentsData data)
    {
        Heading = data.HomeData?.Title ?? "";
        Paragraph = data.HomeData?.Description ?? "";
        ImgData = data.HomeData;
        Guard.Raise(OnUpdate);
    }
}

/// <summary>The blocks about our other products.</summary>
public sealed class ProductsContent : DataAsset, IParentalContent
{
    public event Action? OnUpdate;

    public List<PromoBlockContent> Promos { get; private set; } = [];

    public void SetPageContent(ForParentsData data)
    {
        Promos = Refill(Promos, data.ProductsData, (block, promo) => block.SetContent(promo));
        foreach (var (index, block) in Promos.Index().Where(entry => string.IsNullOrEmpty(entry.Item.Heading)))
            Log.Error($"Promos[{index}] has came empty!");
        Guard.Raise(OnUpdate);
    }

    /// <summary>Keeps the entries that there are, in place, and fits their number to the incoming list.</summary>
    internal static List<TEntry> Refill<TEntry, TData>(
        List<TEntry> entries,
        List<TData> incoming,
        Action<TEntry, TData> set
    )
        where TEntry : new()
    {
        if (entries.Count > incoming.Count)
            entries.RemoveRange(incoming.Count, entries.Count - incoming.Count);
        for (var index = 0; index < incoming.Count; index++)
        {
            if (index == entries.Count)
                entries.Add(new());
            set(entries[index], incoming[index]);
        }
        return entries;
    }
}

public sealed class PromoBlockContent
{
    public string Heading { get; private set; } = "";
    public string Paragraph { get; private set; } = "";
    public string ButtonName { get; private set; } = "";
    public string ButtonClickUrl { get; private set; } = "";
    public ImageData ButtonIconData { get; private set; } = new(null, null);
    public List<ImageData> Gallery { get; private set; } = [];

    public void SetContent(PromoData promo)
    {
        (Heading, Paragraph) = (promo.Title ?? "", promo.Description ?? "");
        (ButtonName, ButtonClickUrl) = (promo.ButtonTitle ?? "", promo.ButtonUrl ?? "");
        Gallery = promo.Attachments;
        ButtonIconData = promo.ButtonImgData;
        promo.SetButtonImageData(promo.ButtonIconMd5, promo.ButtonIconPath);
    }

    public List<PixelTexture> GetGalleryContent() =>
        [.. Gallery.Select(picture => picture.Texture).OfType<PixelTexture>()];
}

/// <summary>The questions and answers. A build also holds lists of its own, for a page without a connection.</summary>
public sealed class FaqContent : DataAsset, IParentalContent
{
    public event Action? OnUpdate;

    public List<DropDownContent> DropDowns { get; set; } = [];

    public void SetPageContent(ForParentsData data)
    {
        DropDowns = ProductsContent.Refill(
            DropDowns,
            data.FaqData,
            (entry, question) => entry.SetContent(question.Question ?? "", question.Answer ?? "")
        );
        foreach (var (index, _) in DropDowns.Index().Where(entry => string.IsNullOrEmpty(entry.Item.Heading)))
            Log.Error($"DropDown[{index}] has came empty!");
        Guard.Raise(OnUpdate);
    }
}

/// <summary>One question. A built-in one is written as the names of terms, a downloaded one as its texts.</summary>
public sealed class DropDownContent
{
    public string Heading { get; set; } = "";
    public string Paragraph { get; set; } = "";

    public void SetContent(string heading, string paragraph) => (Heading, Paragraph) = (heading, paragraph);
}

/// <summary>The downloads page's side for a host that keeps downloads: it lists them and hears which are removed.</summary>
public interface IDownloads
{
    void SetPageContent(string heading, string paragraph, List<DownloadsIcon> icons);

    event Action<string>? OnDelete;
}

/// <summary>What has been downloaded to the device. Only the build writes it.</summary>
public sealed class DownloadsContent : DataAsset, IParentalContent, IDownloads
{
    public event Action? OnUpdate;

    /// <summary>Raised with the key of an item that was removed.</summary>
    public event Action<string>? OnDelete;

    public string Heading { get; set; } = "";
    public string Paragraph { get; set; } = "";
    public List<DownloadsIcon> DownloadsIcons { get; set; } = [];

    public void SetPageContent(ForParentsData data) { }

    public void SetPageContent(string heading, string paragraph, List<DownloadsIcon> icons) =>
        (Heading, Paragraph, DownloadsIcons) = (heading, paragraph, icons);

    public void RemoveItem(string key)
    {
        if (DownloadsIcons.Find(icon => icon.Key == key) is not { } icon)
            return;
        DownloadsIcons.Remove(icon);
        Guard.Raise(OnDelete, key);
    }

    /// <summary>For a host that fills the page, after it has changed the items.</summary>
    public void RaiseUpdate() => Guard.Raise(OnUpdate);
}

public sealed class DownloadsIcon
{
    public string Key { get; set; } = "";
    public Sprite? Icon { get; set; }
}
