/*
 * Checks how content is loaded by its address and how far a library reads ahead. The address tests
 * give a game one small mechanic file and ask the static Addresses for it; the prefetching test
 * builds a ContentLibrary of its own on a scratch folder. RecipePage and RecipeStand serve that
 * test, each with a direct reference to follow and a lazy one to leave alone.
 */
namespace Tamsel.Tests.Engine.Assets;

public sealed class AddressTests
{
    private const string Whirl = "Assets/Prefabs/Mechanics/Whirl/Whirl.prefab";

    [Fact]
    public void A_new_mechanic_is_found_by_its_address_with_no_line_in_the_catalog()
    {
        using var game = TestGame.WithFiles(("mechanics/Whirl/Whirl.yaml", "children: { Spoon: {} }"));
        var (first, second) = (Addresses.LoadAsync<Node>(Whirl), Addresses.LoadAsync<Node>(Whirl));
        Assert.False(first.IsDone);

        var copy = game.Await(Addresses.InstantiateAsync(Whirl));

        Assert.Same(copy, game.Find("Spoon").Parent);
        Assert.Same(first.Asset, Assert.IsType<Node>(second.Asset));
        first.Release();
        first.Release();
        Assert.Equal(1, Addresses.HandleCount(Whirl));
    }

    [Theory]
    [InlineData("Assets/Prefabs/Mechanics/Whirl/Other.prefab")]
    [InlineData("Assets/SO/Static/Packs/Nowhere.asset")]
    [InlineData("../settings.sample.yaml")]
    [InlineData("")]
    public void A_wrong_address_fails_its_handle_and_nothing_else(string address)
    {
        using var game = TestGame.WithFiles(("mechanics/Whirl/Whirl.yaml", "{}"));
        // Stands outside the Throws below: a wrong address does not fail this call, only the wait
        // for its handle.
        var handle = Addresses.LoadAsync<Node>(address);

        Assert.Throws<ContentException>(() => game.Await(handle.Until(default)));
        Assert.Null(handle.Asset);
        Assert.False(Addresses.Exists(address));
    }

    [Fact]
    public void A_cancelled_instantiation_leaves_no_node_and_no_handle()
    {
        using var game = TestGame.WithFiles(("mechanics/Whirl/Whirl.yaml", "{}"));
        using CancellationTokenSource source = new();
        var making = Addresses.InstantiateAsync(Whirl, token: source.Token);

        source.Cancel();

        Assert.True(game.Await(making.WasCancelled()));
        Assert.Null(game.App.Scenes.Find("Whirl"));
        Assert.Equal(0, Addresses.HandleCount(Whirl));
    }

    [Fact]
    public void Prefetching_follows_what_a_load_needs_to_any_depth_and_no_lazy_reference()
    {
        using ScratchFolder folder = new();
        folder.Write("top.yaml", "children: { Book: { RecipeStand: { first: 1.yaml, spare: lazy.yaml } } }");
        // Pages 1 to 5 each point to the next and 6 ends the chain, so a reading that stopped
        // after a level or two would miss it. These pages also name lazy.yaml, but only through an
        // AssetRef.
        for (var page = 1; page < 6; page++)
            folder.Write($"{page}.yaml", $"!RecipePage {{ next: {page + 1}.yaml, seeAlso: [lazy.yaml] }}");
        string[] ends = [folder.Write("6.yaml", "!RecipePage {}"), folder.Write("lazy.yaml", "!RecipePage {}")];
        ContentLibrary library = new([folder.Path], [typeof(AddressTests).Assembly]);

        library.Prefetch("top.yaml", typeof(Node));
        // With the files gone, only what Prefetch has already read can still be had: 6.yaml can,
        // lazy.yaml cannot.
        Array.ForEach(ends, File.Delete);

        Assert.Equal("RecipePage", library.Document("6.yaml").Tag);
        Assert.Throws<ContentException>(() => library.Document("lazy.yaml"));
    }

    private sealed class RecipePage : DataAsset
    {
        /// <summary>
        /// Prefetch follows this one, unlike the AssetRef list below, whose type marks its files as
        /// not needed by the load.
        /// </summary>
        public RecipePage? Next { get; set; }
        public List<AssetRef<RecipePage>> SeeAlso { get; set; } = [];
    }

    private sealed class RecipeStand : Component
    {
        [Authored]
        public RecipePage? First;

        [Authored]
        public AssetRef<RecipePage>? Spare;
    }
}
