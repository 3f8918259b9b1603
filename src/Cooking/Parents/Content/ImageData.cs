using System.Text.Json.Serialization;

namespace Tamsel.Cooking.Parents.Content;

/// <summary>A picture of the parents' pages: its version, its path on the content server, and once loaded itself.</summary>
public class ImageData
{
    [JsonConstructor]
    public ImageData(string? md5Hash, string? imgPath) => Set(md5Hash, imgPath);

    [JsonPropertyName("md5")]
    public string? Md5Hash { get; private set; }

    /// <summary>Below the server's root. Its last segment names the cached file.</summary>
    [JsonPropertyName("path")]
    public string? ImgPath { get; private set; }

    /// <summary>None until loaded. It is this record's, which destroys the one it replaces.</summary>
    [JsonIgnore]
    public PixelTexture? Texture { get; private set; }

    /// <summary>
    /// The name of the cached file, or null where the path has none that stays in its folder: such a picture is
    /// neither stored nor shown.
    /// </summary>
    [JsonIgnore]
    public string? CacheName => ImgPath?.Split('/')[^1] is { } last && FileNames.IsPlain(last) ? last : null;

    /// <summary>Raised with the picture once it is set.</summary>
    public event Action<PixelTexture>? OnUpdate;

    public void Set(string? md5Hash, string? imgPath) => (Md5Hash, ImgPath) = (md5Hash, imgPath);

    public void SetTexture(PixelTexture texture)
    {
        if (!ReferenceEquals(Texture, texture))
            Texture?.Destroy();
        Texture = texture;
        Log.Info(
            $"=======set tex============= ------ {LogText.Outside(Md5Hash)} texture.name: {LogText.Outside(ImgPath)}"
        );
        Guard.Raise(OnUpdate, texture);
    }
}
