using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Owns the photographs of a restaurant's cooked dishes. Each is trimmed to the food, so that it fills its plate
/// however large the child made it.
/// </summary>
internal sealed class DishTextureLoader
{
    private const float FaintAlpha = 0.05f;

    // As a share of the longer side: about what the drawn icons leave around their food.
    private const float Margin = 0.05f;

    // The table shows a dish at most some 400 logical pixels across, swollen by a tap; this leaves a finer window room.
    // A photograph is as fine as the screen that it was taken on, and a pizza kept whole took 3 MB, and as much again on
    // the graphics card, for each that the restaurant had cooked.
    private const float LongestSide = 512;

    private readonly Dictionary<DishType, PixelTexture> _textures = [];

    /// <summary>Null if the dish has no usable photograph.</summary>
    public Sprite? SpriteOf(DishType dish) => _textures.TryGetValue(dish, out var texture) ? new Sprite(texture) : null;

    public async Task CreateAllTexturesAsync(IEnumerable<DishType> dishes, CancellationToken token)
    {
        ClearTextures();
        foreach (var dish in dishes)
        {
            if (await LoadAsync(dish, token) is { } texture)
                _textures[dish] = texture;
        }
    }

    public void ClearTextures()
    {
        foreach (var texture in _textures.Values)
            texture.Destroy();
        _textures.Clear();
    }

    private static async Task<PixelTexture?> LoadAsync(DishType dish, CancellationToken token)
    {
        if (await DataFiles.ReadBytesAsync(DishPicture.FileOf(dish), token) is not { } png)
            return null;

        var (whole, trimmed) = await Wait.OnPool(() => Develop($"IconFromFile-{dish}", png), token);
        whole?.Destroy();
        if (trimmed is null)
            Log.Warning($"[DishTextureLoader] The picture of {dish} is damaged or empty.");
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
