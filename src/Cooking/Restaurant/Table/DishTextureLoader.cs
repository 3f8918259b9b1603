using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Owns the pictures of a restaurant's cooked dishes, read from the files that the kitchen saved. Each is trimmed to
/// the food, so that it fills its plate however large the child made it.
/// </summary>
internal sealed class DishTextureLoader
{
    public const string TEXTURE_NAME_PREFIX = "IconFromFile-";
    public const string DISH_IMAGE_EXTENSION = ".png";
    public const float BASE_PIXELS_PER_UNIT = 100;
    public const float REFERENCE_SCREEN_HEIGHT = 1080;

    private const float FaintAlpha = 0.05f;

    // As a share of the longer side: about what the drawn icons leave around their food.
    private const float Margin = 0.05f;

    // The table shows a dish at most some 400 logical pixels across, swollen by a tap; this leaves a finer window room.
    // A photograph is as fine as the screen that it was taken on, and a pizza kept whole took 3 MB, and as much again on
    // the graphics card, for each that the restaurant had cooked.
    private const float LongestSide = 512;

    private readonly Dictionary<string, Sprite?> _sprites = [];
    private CharScenePackData _charScenePackData = null!;

    /// <summary>By dish name; a cooked dish whose file could not be read has an entry without a picture.</summary>
    public IReadOnlyDictionary<string, Sprite?> Sprites => _sprites;

    public void Init(CharScenePackData data) => _charScenePackData = data;

    /// <summary>Reads the pictures of the cooked dishes anew, one after another.</summary>
    public async Task CreateAllTexturesAsync(CancellationToken token)
    {
        ClearTextures();
        foreach (var preview in _charScenePackData.DishPreviews)
        {
            var name = $"{preview.Type}";
            if (!preview.Type.IsCooked || _sprites.ContainsKey(name))
                continue;
            _sprites[name] = await CreateSpriteAsync(name, token);
        }
    }

    /// <summary>Null if the dish has no file, or one that cannot be read.</summary>
    public async Task<Sprite?> CreateSpriteAsync(string dishName, CancellationToken token)
    {
        if (await DataFiles.ReadBytesAsync(dishName + DISH_IMAGE_EXTENSION, token) is not { } png)
            return null;

        var texture = await DevelopAsync(TEXTURE_NAME_PREFIX + dishName, png, token);
        if (texture is null)
            return null;
        var pixelsPerUnit = App.Current.Screen.Size.Y * BASE_PIXELS_PER_UNIT / REFERENCE_SCREEN_HEIGHT;
        return new Sprite(texture) { PixelsPerUnit = pixelsPerUnit };
    }

    public void ClearTextures()
    {
        foreach (var sprite in _sprites.Values)
            (sprite?.Texture as PixelTexture)?.Destroy();
        _sprites.Clear();
    }

    /// <summary>Hands the picture of the dish that is about to be cooked to the kitchen, if the table has one.</summary>
    public void SetTempSprite(string key)
    {
        if (_sprites.TryGetValue(key, out var sprite))
            ControllerProgressData.GetInstance().SetTempSprite(sprite);
    }

    // The magic restaurant's dishes are rigs, whose pictures are never shown: theirs stay a single pixel.
    private static async Task<PixelTexture?> DevelopAsync(string name, byte[] png, CancellationToken token)
    {
        if (ControllerProgressData.GetInstance().GetCurrentPackType() == PackType.Magic)
            return PixelTexture.FromPixels(name, 1, 1, (_, _) => Color.Clear);

        var (whole, trimmed) = await Wait.OnPool(() => Develop(name, png), token);
        whole?.Destroy();
        if (trimmed is null)
            Log.Warning($"[DishTextureLoader] The picture of {name} is damaged or empty.");
        return trimmed;
    }

    private static (PixelTexture? Whole, PixelTexture? Trimmed) Develop(string name, byte[] png)
    {
        var whole = PixelTexture.Decode(name, png);
        if (whole?.FindVisibleArea(FaintAlpha) is not { } food)
            return (whole, null);

        var area = food.Grown(MathF.Round(Margin * MathF.Max(food.Width, food.Height)));
        var scale = MathF.Min(1, LongestSide / MathF.Max(area.Width, area.Height));
        return (whole, whole.Cropped((int)area.Min.X, (int)area.Min.Y, (int)area.Width, (int)area.Height, scale));
    }
}
