/*
 * Checks the data of a restaurant pack: its kitchenware pictures, its sprites grouped by texture,
 * the lookup of dishes and backgrounds, and default colours. The lookup test loads the YAML in
 * Pack, which holds a repeated dish, a misspelt key and separate lists for two views. The other
 * tests build their objects in code, with a running game where they need real textures.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Data;

public sealed class PackDataTests
{
    /// <summary>
    /// Pepperoni is listed twice, and its second entry points to the SeaPizza file. No entry has
    /// SeaPizza as its type, so looking that dish up must give null whatever the path says.
    /// </summary>
    private const string Pack = """
        !PackData
        type: Pizzeria
        packReference:
          backgroundReferences:
            - { type: Fill, mechanicBg: /restaurants/Pizzeria/backgrounds/front.svg }
            - { type: Slice, mechanicBg: /restaurants/Pizzeria/backgrounds/top.svg }
            - { type: Draw, mechanicBg: /restaurants/Pizzeria/backgrounds/top.svg }
          frontBackgroundReferences:
            - { type: Draw, mechanicBg: /restaurants/Pizzeria/backgrounds/front.svg }
          dishRefs:
            - { dishType: Pepperoni, assetReference: /restaurants/Pizzeria/dishes/Pepperoni/dish.yaml }
            - { dihsType: VeggiePizza, assetReference: /restaurants/Pizzeria/dishes/VeggiePizza/dish.yaml }
            - { dishType: Pepperoni, assetReference: /restaurants/Pizzeria/dishes/SeaPizza/dish.yaml }
        """;

    [Fact]
    public void Every_picture_of_the_kitchenware_is_among_those_that_a_dish_lets_go_of_until_a_step_shows_it()
    {
        using var game = new TestGame();
        var texture = game.App.Content.Load<Sprite>("/ui/card.svg").Texture;
        var kitchenware = new KitchenwareData();
        // The pieces are found by reflection, so a Sprite property added later is covered at once:
        // the test fails until Pictures returns it too.
        var pieces = typeof(KitchenwareData).GetProperties().Where(property => property.PropertyType == typeof(Sprite));
        var sprites = pieces.Select(piece => (piece.Name, Sprite: new Sprite(texture))).ToList();
        sprites.ForEach(given => typeof(KitchenwareData).GetProperty(given.Name)!.SetValue(kitchenware, given.Sprite));

        // Compared as sets, since neither order nor repeats matter here.
        Assert.Equal(sprites.Select(given => given.Sprite).ToHashSet(), kitchenware.Pictures().ToHashSet());
    }

    [Fact]
    public void Sprites_are_listed_afresh_by_texture_each_with_a_copy_of_its_list()
    {
        using var game = new TestGame();
        var (card, tomato) = (Texture("/ui/card.svg"), Texture("/ingredients/tomato/tomato-whole.svg"));
        var cards = new List<Sprite> { new(card), new(card) };
        var listing = new SpritesByTextureSO();
        listing.SetFromDictionary(new Dictionary<Texture, List<Sprite>> { [tomato] = [new(tomato)] });

        // The second call must replace the tomato entry and not add to it, which is why a single
        // pair is expected below.
        listing.SetFromDictionary(new Dictionary<Texture, List<Sprite>> { [card] = cards });
        // Emptying the source list afterwards shows that the listing holds its own copy: it must
        // still count 2 sprites.
        cards.Clear();

        var pair = Assert.Single(listing.TextureSpritePairs);
        Assert.Equal(card.Name, pair.TextureName);
        Assert.Equal(2, pair.Sprites.Count);

        Texture Texture(string path) => game.App.Content.Load<Sprite>(path).Texture;
    }

    [Fact]
    public void A_dish_is_found_by_its_first_entry_and_under_the_older_key_too()
    {
        using var game = TestGame.WithFiles(("pack.yaml", Pack));
        var pack = game.App.Content.Load<PackData>("pack.yaml").PackReference;

        Assert.EndsWith("Pepperoni/dish.yaml", pack.GetDishReference(DishType.Pepperoni)!.Path);
        Assert.EndsWith("VeggiePizza/dish.yaml", pack.GetDishReference(DishType.VeggiePizza)!.Path);
        Assert.Null(pack.GetDishReference(DishType.SeaPizza));
        Assert.Equal(["Fill", "Slice", "Draw"], pack.BackgroundReferences.Select(entry => entry.Name));
        var slice = GameModel.FindReference(pack, new SliceData(), MechanicViewType.Top);
        Assert.EndsWith("top.svg", slice!.MechanicBg.Path);
        // The pack has no background for a mixer, and the lookup answers null instead of falling
        // back to another mechanic's.
        Assert.Null(GameModel.FindReference(pack, new MixerData(), MechanicViewType.Top));

        // A record that is seen from the front takes the front list, whatever the template's own view.
        var front = new DrawData { ViewType = MechanicViewType.Front };
        Assert.EndsWith("front.svg", GameModel.FindReference(pack, front, MechanicViewType.Top)!.MechanicBg.Path);
        // This record sets no view of its own, so the template's Top decides and the same mechanic
        // gets the other picture.
        Assert.EndsWith(
            "top.svg",
            GameModel.FindReference(pack, new DrawData(), MechanicViewType.Top)!.MechanicBg.Path
        );
    }

    [Fact]
    public void New_kitchenware_has_a_black_button_and_a_new_title_style_is_all_white()
    {
        Assert.Equal(Color.Black, new KitchenwareData().PowerButtonColor);
        Assert.Equal(
            [Color.White, Color.White, Color.White],
            new[] { new PackTitleOutline() }.SelectMany(title =>
                new[] { title.OutlineColor, title.VertexColor, title.GradientColor }
            )
        );
    }
}
