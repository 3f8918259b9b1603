using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Services;

public sealed class LoadingTests
{
    private const string Pack = "restaurants/Sushi/pack.yaml";

    [Fact]
    public void Every_restaurant_loads_by_its_address()
    {
        using var game = new TestGame();
        foreach (var pack in Enum.GetValues<PackType>()[1..])
        {
            Assert.Equal(pack, game.Await(DataLoader.LoadPackDataAsync(pack))?.Type);
            Assert.NotNull(game.Await(DataLoader.LoadCharSceneDataAsync(pack))?.PackMusic);
        }
    }

    [Fact]
    public void No_handle_is_left_by_a_double_a_cancelled_or_a_failed_load()
    {
        using var game = new TestGame();
        game.Await(DataLoader.LoadPackDataAsync(PackType.Sushi));
        var pack = game.Await(DataLoader.LoadPackDataAsync(PackType.Sushi));
        Assert.Equal(1, Addresses.HandleCount(Pack));
        DataLoader.Release(pack);

        Assert.Null(game.Await(DataLoader.LoadPackDataAsync(PackType.Sushi, new CancellationToken(canceled: true))));
        Assert.Null(game.Await(DataLoader.LoadAssetAsync<DishData>(Pack)));

        game.ExpectError("[DataLoader] Failed to load DishData");
        Assert.Equal(0, Addresses.HandleCount(Pack));
    }

    [Fact]
    public void A_silent_preload_keeps_what_it_finds_and_is_quiet_about_the_rest()
    {
        using var game = new TestGame();
        AssetRef<PackData> present = new(Pack),
            missing = new("nowhere.yaml");

        game.Await(Task.WhenAll(DataLoader.TryPreloadSilentAsync(present), DataLoader.TryPreloadSilentAsync(missing)));

        Assert.NotNull(DataLoader.GetCachedOrNull(present));
        Assert.Null(DataLoader.GetCachedOrNull(missing));
    }

    [Fact]
    public void A_sound_table_that_arrives_after_the_session_has_ended_is_dropped()
    {
        using var game = new TestGame();
        var sounds = new MechanicSoundsContainer();
        var late = sounds.PreloadMechanicSoundsAsync(MechanicType.None);
        sounds.UnloadAllSounds();
        game.Await(late);

        Assert.Null(sounds.GetMechanicSounds(MechanicType.None));
        Assert.Equal(0, Addresses.HandleCount(MechanicSoundsContainer.AddressOf(MechanicType.None)));

        game.Await(sounds.PreloadMechanicSoundsAsync(MechanicType.None));
        sounds.GetMechanicSounds<CommonSounds>(MechanicType.None)!.AllFinishSound.Play();
        Assert.Contains("step-done", game.Heard);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Damaged")]
    public void A_photograph_that_cannot_be_read_gives_nothing_and_still_frees_the_last(string dish)
    {
        using var game = new TestGame();
        using var loader = new DishSpriteLoader();
        DataFiles.Write("Wok.png", PixelTexture.FromPixels("wok", 200, 100, (_, _) => Color.White).EncodePng());
        DataFiles.Write("Damaged.png", "not a picture");
        var wok = loader.Load("Wok")!;
        Assert.Equal(new Vector2(2, 1), wok.Size);

        Assert.Null(loader.Load(dish));
        game.Step();

        Assert.False(wok.Texture.IsAlive());
    }

    [Fact]
    public void A_photograph_read_in_the_background_is_a_sprite_of_its_own_and_the_loader_is_disposed_once()
    {
        using var game = new TestGame();
        var loader = new DishSpriteLoader();
        DataFiles.Write("Wok.png", PixelTexture.FromPixels("wok", 200, 100, (_, _) => Color.White).EncodePng());

        var wok = game.Await(loader.LoadAsync("Wok"))!;
        Assert.Equal(("DishSprite-Wok", new Vector2(2, 1)), (wok.Name, wok.Size));

        loader.Dispose();
        loader.Dispose();
        game.Step();
        Assert.False(wok.Texture.IsAlive());
        Assert.Single(game.Logged, line => line.Message == "[DishSpriteLoader] Disposed");
    }
}
