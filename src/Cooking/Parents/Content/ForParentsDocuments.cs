using System.Text.Json.Serialization;

namespace Tamsel.Cooking.Parents.Content;

/// <summary>The content server's first answer: which version of the pages is current, and where it lies.</summary>
/// <param name="Md5Hash">Identifies the version. Null in the data document, which is told apart by that alone.</param>
/// <param name="Domain">The address that every picture's path is joined to.</param>
/// <param name="DataPath">The whole address of the data document.</param>
public sealed record ForParentsMetaData(
    [property: JsonPropertyName("md5")] string? Md5Hash,
    [property: JsonPropertyName("root")] string? Domain,
    [property: JsonPropertyName("data")] string? DataPath
);

/// <summary>The texts of the pages, and the pictures that go with them.</summary>
public sealed class ForParentsData
{
    [JsonPropertyName("cross-promotion")]
    public List<PromoData> ProductsData { get; init; } = [];

    [JsonPropertyName("homepage")]
    public HomepageData? HomeData { get; init; }

    [JsonPropertyName("faq")]
    public List<DropDownData> FaqData { get; init; } = [];
}

/// <summary>The about page's text and its picture.</summary>
public sealed class HomepageData : ImageData
{
    [JsonConstructor]
    public HomepageData(string? md5Hash, string? imgPath)
        : base(md5Hash, imgPath) { }

    [JsonPropertyName("title")]
    public string? Title { get; init; }

    [JsonPropertyName("description")]
    public string? Description { get; init; }
}

/// <summary>One block about another of our products, with its button and its gallery.</summary>
public sealed class PromoData
{
    [JsonPropertyName("title")]
    public string? Title { get; init; }

    [JsonPropertyName("description")]
    public string? Description { get; init; }

    [JsonPropertyName("url")]
    public string? ButtonUrl { get; init; }

    [JsonPropertyName("button_title")]
    public string? ButtonTitle { get; init; }

    [JsonPropertyName("button_icon")]
    public string? ButtonIconPath { get; init; }

    /// <summary>Absent when the button has no icon.</summary>
    [JsonPropertyName("icon_md5")]
    public string? ButtonIconMd5 { get; init; }

    [JsonPropertyName("attachments")]
    public List<ImageData> Attachments { get; init; } = [];

    [JsonIgnore]
    public ImageData ButtonImgData { get; } = new(null, null);

    public void SetButtonImageData(string? md5, string? path) => ButtonImgData.Set(md5, path);
}

/// <summary>One question and its answer.</summary>
public sealed record DropDownData(
    [property: JsonPropertyName("question")] string? Question,
    [property: JsonPropertyName("answer")] string? Answer
);
