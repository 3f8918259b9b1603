namespace Tamsel.Cooking.Services;

/// <summary>Turns the saved photograph of a dish into a sprite, which lasts until the next load or the disposal.</summary>
public sealed class DishSpriteLoader : IDisposable
{
    private PixelTexture? _texture;

    public Sprite? CurrentSprite { get; private set; }

    /// <summary>The photograph's name among the <see cref="DataFiles"/>.</summary>
    public static string FileOf(string dishName) => $"{dishName}.png";

    public static bool Exists(string dishName) => DataFiles.Exists(FileOf(dishName));

    /// <summary>Null, with a warning, if the photograph is missing or damaged.</summary>
    public Sprite? Load(string dishName)
    {
        Unload();
        var file = FileOf(dishName);
        _texture = DataFiles.ReadBytes(file) is { } png
            ? PixelTexture.Decode($"FinalEffectDish-{dishName}", png)
            : null;
        if (_texture is null)
        {
            Log.Warning($"[DishSpriteLoader] Dish sprite not found at: {DataFiles.PathOf(file)}");
            return null;
        }

        Log.Info($"[DishSpriteLoader] Dish sprite loaded: {dishName}");
        return CurrentSprite = new Sprite(_texture) { Name = $"DishSprite-{dishName}" };
    }

    /// <summary>Shows a photograph just taken, which is the loader's to destroy from now on.</summary>
    public PixelTexture Show(string dishName, PixelTexture picture)
    {
        Unload();
        _texture = picture;
        CurrentSprite = new Sprite(picture) { Name = $"DishSprite-{dishName}" };
        return picture;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        _texture?.Destroy();
        (_texture, CurrentSprite) = (null, null);
    }
}
