/*
 * Checks how restaurant packs, sprite atlases, sound tables and dish photographs are loaded and
 * let go again. Each test starts its own TestGame, drives the asynchronous loads to their end with
 * Await or Wait, and then looks at both the result and what is still held. Release is judged from
 * outside, by the handle count of an address or by whether a texture is still alive. Failures are
 * expected to come back as null or as no answer at all, with a logged error where the loader is
 * meant to report one.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Services;

public sealed class LoadingTests
{
    private const string Pack = "restaurants/Sushi/pack.yaml";
    private const string SoundTables = "sounds/mechanic-sounds.yaml";
    private const string CommonTable = "sounds/common.yaml";

    [Fact]
    public void Every_restaurant_loads_by_its_address()
    {
        using var game = new TestGame();
        // Enum.GetValues returns the values in ascending unsigned order, so [1..] leaves out only
        // the lowest. A restaurant added to the enum is covered here at once and needs both a pack
        // that names its own type and a character scene with music.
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
        // Two loads of one address share one handle, so the single Release below is enough to
        // bring the count to 0.
        Assert.Equal(1, Addresses.HandleCount(Pack));
        DataLoader.Release(pack);

        // The token is cancelled before the call, and the answer is null, not an exception. The
        // next load asks for an existing pack file as a DishData, so it fails on the type. The
        // count is read after both, so a handle left by either would show.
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

        // The missing address must finish normally, because one faulted task would fault the whole
        // WhenAll.
        game.Await(Task.WhenAll(DataLoader.TryPreloadSilentAsync(present), DataLoader.TryPreloadSilentAsync(missing)));

        Assert.NotNull(DataLoader.GetCachedOrNull(present));
        Assert.Null(DataLoader.GetCachedOrNull(missing));
    }

    [Fact]
    public void A_late_atlas_comes_from_the_bundle_of_its_tag_and_a_missing_one_is_an_error()
    {
        // Three cases, one for each tag requested below: Stickers has a bundle with an atlas of
        // its own name, Broken has a bundle whose only file is called Other, and Nowhere has no
        // bundle. The two failures have different messages.
        using var game = TestGame.WithFiles(
            ("StreamingAssets/Stickers/Stickers.yaml", "!SpriteAtlas\nsprites: [/ui/button-close.svg, /ui/panel.svg]"),
            ("StreamingAssets/Broken/Other.yaml", "!SpriteAtlas\nsprites: []"),
            ("Test.scene.yaml", "children:\n  Atlases: { AtlasManager: {} }\n  Notes: { LoadTexture: {} }")
        );
        game.Open("Test");
        var answers = new List<SpriteAtlas>();

        foreach (var tag in (string[])["Stickers", "Broken", "Nowhere"])
            SpriteAtlases.Request(tag, answers.Add);
        game.Wait(0.2f);

        // Only the Stickers request is answered, with its two sprites. A request that fails never
        // calls back, so whoever asks must not count on an answer.
        Assert.Equal([2], answers.Select(atlas => atlas.SpriteCount));
        game.ExpectError("[AtlasManager] The atlas with the tag Broken failed to load from its bundle");
        game.ExpectError("[AtlasManager] The bundle with the tag Nowhere failed to load");

        // A disabled manager no longer answers requests: the list still holds just the one atlas
        // from before.
        game.Find<AtlasManager>().Enabled = false;
        SpriteAtlases.Request("Stickers", answers.Add);
        game.Wait(0.2f);
        Assert.Single(answers);
    }

    [Fact]
    public void A_sound_table_that_arrives_after_the_session_has_ended_is_dropped()
    {
        using var game = new TestGame();
        var sounds = game.App.Content.Load<MechanicSoundsContainer>(SoundTables);
        var late = sounds.PreloadMechanicSoundsAsync(MechanicType.None);
        // The tables are unloaded before the preload has been awaited. When the load then
        // finishes, its result must be neither stored nor left holding a handle, or the ended
        // session would keep the table in memory.
        sounds.UnloadAllSounds();
        game.Await(late);

        Assert.Null(sounds.GetMechanicSounds(MechanicType.None));
        Assert.Equal(0, Addresses.HandleCount(CommonTable));

        // Dropping the late table does not close the container: a new preload on the same object
        // works and its sounds can be played.
        game.Await(sounds.PreloadMechanicSoundsAsync(MechanicType.None));
        sounds.GetMechanicSounds<CommonSounds>(MechanicType.None)!.AllFinishSound.Play();
        Assert.Contains("step-done", game.Heard);
    }

    [Fact]
    public void A_table_that_fails_to_load_is_kept_as_none_until_it_is_unloaded_and_the_first_entry_counts()
    {
        using var game = new TestGame();
        var sounds = new MechanicSoundsContainer();
        // Both entries are for Fill. The first points to a file that does not exist and the second
        // to a good table, yet the lookup below gives null, because a later entry for the same
        // type is not used as a fallback.
        sounds.AddMechanicSoundEntry(new(MechanicType.Fill, new AssetRef<MechanicSounds>("mechanics/Nothing.yaml")));
        sounds.AddMechanicSoundEntry(new(MechanicType.Fill, new AssetRef<MechanicSounds>(CommonTable)));

        game.Await(sounds.PreloadMechanicSoundsAsync(MechanicType.Fill));
        game.ExpectError("[DataLoader] Failed to load MechanicSounds");
        Assert.Null(sounds.GetMechanicSounds(MechanicType.Fill));

        // The failure is remembered, so a second preload does not try again and logs no new error.
        game.Await(sounds.PreloadMechanicSoundsAsync(MechanicType.Fill));
        Assert.Empty(game.TakeErrors());

        sounds.UnloadAllSounds();
        Assert.Equal(0, Addresses.HandleCount(CommonTable));
    }

    [Fact]
    public void Every_kind_of_step_that_has_a_mechanic_finds_a_table_of_the_class_that_the_mechanic_plays()
    {
        using var game = new TestGame();
        var sounds = game.App.Content.Load<MechanicSoundsContainer>(SoundTables);

        // None is left out because its table holds the shared CommonSounds and not the sounds of
        // one mechanic.
        foreach (var entry in sounds.MechanicSounds.Where(entry => entry.Type != MechanicType.None))
        {
            game.Await(sounds.PreloadMechanicSoundsAsync(entry.Type));
            var template = game.Await(DataLoader.LoadMechanicDataAsync(entry.Type))!;
            // The expected class is read from the mechanic itself, so a table entered under the
            // wrong type fails here. A subclass of the expected table is accepted.
            Assert.IsAssignableFrom(TableOf(template.Require<ICookable>()), sounds.GetMechanicSounds(entry.Type));
            DataLoader.Release(template);
        }
        sounds.UnloadAllSounds();
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Damaged")]
    public void A_photograph_that_cannot_be_read_gives_nothing_and_still_frees_the_last(string dish)
    {
        // Missing has no file at all, while Damaged has one that is not a picture. Both give null,
        // and both still cost the loader its previous photograph, so a sprite from Load is only
        // good until the next call.
        using var game = new TestGame();
        using var loader = new DishSpriteLoader();
        DataFiles.Write("Wok.png", PixelTexture.FromPixels("wok", 200, 100, (_, _) => Color.White).EncodePng());
        DataFiles.Write("Damaged.png", "not a picture");
        var wok = loader.Load("Wok")!;
        // 200 by 100 pixels become 2 by 1 units, which is 100 pixels to a unit.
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
        // The second Dispose must do nothing: the log line may appear only once.
        loader.Dispose();
        game.Step();
        Assert.False(wok.Texture.IsAlive());
        Assert.Single(game.Logged, line => line.Message == "[DishSpriteLoader] Disposed");
    }

    [Fact]
    public void Of_several_sounds_for_one_thing_any_slot_may_play_and_the_longest_is_the_longest_filled()
    {
        using var game = new TestGame();
        var chop = game.App.Content.Load<SoundEvent>("sounds/events.yaml#chop");
        var cheer = game.App.Content.Load<SoundEvent>("sounds/events.yaml#fanfare");
        // The empty slot is deliberate. It is skipped when the longest duration is sought, but it
        // can be drawn like the others and then means silence.
        var jumps = new TapConversionSounds { FunnyJumpSounds = [null, chop, cheer] };

        Assert.Equal(MathF.Max(chop.MaxLength, cheer.MaxLength), jumps.GetMaxFunnySoundDuration());
        Assert.Equal(0, new TapConversionSounds { FunnyJumpSounds = [null, null] }.GetMaxFunnySoundDuration());
        Assert.Null(new KestrowSounds { SliceSounds = [] }.GetRandomSliceSound());
        Assert.Null(new KestrowSounds().GetRandomSliceSound());
        // A null draw counts as a member of the set, so three distinct results mean that every
        // slot came up. If the slots are equally likely, 60 draws miss one of them with a chance
        // of about 3 × (2/3)^60, less than one in ten billion.
        var drawn = Enumerable.Range(0, 60).Select(_ => jumps.GetRandomFunnySound()).ToHashSet();
        Assert.Equal(3, drawn.Count);
        Assert.Equal(3, new TapToOpenSounds().FormTapSounds.Length);
    }

    /// <summary>
    /// Climbs the base classes until it meets the closed form of GameMechanic&lt;,&gt; and returns
    /// its second type argument, the class of the sound table. The mechanic must descend from
    /// GameMechanic&lt;,&gt;: for any other, the climb runs past object and throws.
    /// </summary>
    private static Type TableOf(ICookable mechanic)
    {
        var type = mechanic.GetType();
        while (!(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(GameMechanic<,>)))
            type = type.BaseType!;
        return type.GetGenericArguments()[1];
    }
}
