namespace Tamsel.Cooking.Services;

/// <summary>
/// Turns the saved photograph of a dish into a sprite, which lasts until the next load or the disposal. Its owner
/// disposes it with the scene object that holds it.
/// </summary>
public sealed class DishSpriteLoader : IDisposable
{
    public const string FileExtension = ".png";
    public const float PixelsPerUnit = 100;

    // The log is the app's, kept for the finaliser, which runs on a thread of its own.
    private readonly Logger _log = App.Current.Log;
    private PixelTexture? _loadedTexture;
    private bool _disposed;

    ~DishSpriteLoader()
    {
        if (!_disposed)
            _log.Write(
                LogLevel.Warning,
                "[DishSpriteLoader] Was not disposed properly! Call Dispose() when the scene object that owns it is destroyed."
            );
    }

    public Sprite? CurrentSprite { get; private set; }

    /// <summary>The photograph's name among the <see cref="DataFiles"/>.</summary>
    public static string FileOf(string dishName) => dishName + FileExtension;

    public static bool Exists(string dishName) => DataFiles.Exists(FileOf(dishName));

    /// <summary>Null, with a warning, if the photograph is missing or damaged.</summary>
    public Sprite? Load(string dishName)
    {
        FreePrevious();
        return Make(dishName, DataFiles.ReadBytes(FileOf(dishName)));
    }

    /// <inheritdoc cref="Load"/>
    public async Task<Sprite?> LoadAsync(string dishName, CancellationToken token = default)
    {
        FreePrevious();
        return Make(dishName, await DataFiles.ReadBytesAsync(FileOf(dishName), token));
    }

    /// <summary>Shows a photograph just taken, which is the loader's to destroy from now on.</summary>
    public PixelTexture Show(string dishName, PixelTexture picture)
    {
        FreePrevious();
        _loadedTexture = picture;
        CurrentSprite = SpriteOf(dishName, picture);
        return picture;
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        FreePrevious();
        _disposed = true;
        Log.Debug("[DishSpriteLoader] Disposed");
        GC.SuppressFinalize(this);
    }

    private static Sprite SpriteOf(string dishName, PixelTexture texture) =>
        new(texture) { Name = $"DishSprite-{dishName}", PixelsPerUnit = PixelsPerUnit };

    private Sprite? Make(string dishName, byte[]? png)
    {
        _loadedTexture = png is null ? null : PixelTexture.Decode($"FinalEffectDish-{dishName}", png);
        if (_loadedTexture is null)
        {
            Log.Warning($"[DishSpriteLoader] Dish sprite not found at: {DataFiles.PathOf(FileOf(dishName))}");
            return null;
        }

        Log.Debug($"[DishSpriteLoader] Dish sprite loaded: {dishName}");
        return CurrentSprite = SpriteOf(dishName, _loadedTexture);
    }

    private void FreePrevious()
    {
        if (CurrentSprite is not null)
            Log.Debug("[DishSpriteLoader] Previous sprite destroyed");
        if (_loadedTexture is not null)
        {
            _loadedTexture.Destroy();
            Log.Debug("[DishSpriteLoader] Previous texture destroyed");
        }
        (_loadedTexture, CurrentSprite) = (null, null);
    }
}
