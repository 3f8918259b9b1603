/*
 * Checks how a restaurant's data turns into what is seen: where a dish lies on the table, which
 * background the theme picks, how a visitor reacts and how shapes are dealt out. The data comes
 * from short YAML texts loaded through the game's content. The theme and the snapshot versions are
 * reached through static classes, so a test first starts a game and then changes them in the order
 * it checks.
 */
using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Tests.Cooking.Data;

public sealed class PresentationTests
{
    /// <summary>
    /// Wok and Ramen carry the same notCooked values, but Ramen alone sets
    /// overrideNotCookedAppearance, so the two rows of expected numbers show what that switch does.
    /// </summary>
    private const string Restaurant = """
        !CharScenePackData
        gameMenuEventSettings:
          - { isThematic: true, backgroundSprite: /restaurants/Sushi/table.svg }
          - { backgroundSprite: /restaurants/Sushi/room.svg }
        globalDishOffset: 10
        requiredSnapshotVersion: 2
        previews:
          Wok: { offset: 1, notCookedOffset: 5, notCookedScale: 2, notCookedDishShadowOffset: [0, 3], dishShadowOffset: [0, 1], useReadyIcon: true }
          Ramen:
            offset: 1
            scale: 0.8
            notCookedOffset: 5
            notCookedScale: 2
            notCookedDishShadowOffset: [0, 3]
            overrideNotCookedAppearance: true
            cookedDishOverride: /restaurants/Sushi/table.svg
        """;

    /// <summary>
    /// The cooked offset is the global 10 plus the preview's 1, which makes 11. Raw Ramen uses its
    /// own 5 and gets 15 at scale 2, while raw Wok ignores its 5 and stays at 11 and scale 1. Jelly
    /// has no preview and keeps the global 10.
    /// </summary>
    [Theory]
    [InlineData(DishType.Wok, 11, 11, 1, 1, -1, 1, false)]
    [InlineData(DishType.Ramen, 11, 15, 2, 3, -1, 0.8f, true)]
    [InlineData(DishType.Jelly, 10, 10, 1, 0, 0, 1, false)]
    public void A_dish_is_placed_by_its_preview_or_else_neutrally(
        DishType dish,
        float cooked,
        float raw,
        float rawScale,
        float rawShadowY,
        float finalY,
        float iconScale,
        bool hasOverride
    )
    {
        using var game = TestGame.WithFiles(("room.yaml", Restaurant));
        var room = game.App.Content.Load<CharScenePackData>("room.yaml");

        Assert.Equal((cooked, raw), (room.GetTableIconOffset(dish), room.GetNotCookedOffset(dish)));
        Assert.Equal((rawScale, raw), (room.GetIconFallbackScale(dish), room.GetIconFallbackOffset(dish)));
        Assert.Equal((rawScale, rawShadowY), (room.GetNotCookedScale(dish), room.GetNotCookedDishShadowOffset(dish).Y));
        Assert.Equal((finalY, iconScale), (room.GetDishFinalPosition(dish).Y, room.GetTableIconScale(dish)));
        Assert.Equal(hasOverride, room.ShouldUseCookedDishOverride(dish));
        Assert.Equal(hasOverride, room.GetCookedDishOverride(dish) is not null);
        // This holds for Wok as well, although its preview sets useReadyIcon: in a new game the
        // flag alone is not enough.
        Assert.False(room.ShouldUseReadyIcon(dish));
    }

    [Fact]
    public void The_room_follows_the_theme_and_retires_old_photographs()
    {
        using var game = TestGame.WithFiles(("room.yaml", Restaurant));
        var room = game.App.Content.Load<CharScenePackData>("room.yaml");
        Assert.Equal([DishType.Wok, DishType.Ramen], room.DishPreviews.Select(preview => preview.Type));

        // With no choice stored, the entry that is not thematic is used, though it comes second in
        // the list.
        Assert.Equal(("room", false), (room.Bg?.Name, ThematicMode.HasChoice()));
        ThematicMode.EnableThematicMode();
        Assert.Equal(("table", true), (room.Bg?.Name, ThematicMode.HasChoice()));
        // The theme is on here, but a list without a thematic entry still yields its plain one.
        Assert.False(IBaseEventSettings.GetSettings([new PopupEventSettings()]).IsThematic);
        ThematicMode.DeleteChoice();
        Assert.Equal(("room", false), (room.Bg?.Name, ThematicMode.HasChoice()));

        // The room requires version 2, so a snapshot of version 1 is ignored and one of exactly 2
        // is kept.
        DishProgressManager.SaveSnapshotVersion(DishType.Wok, 1);
        DishProgressManager.SaveSnapshotVersion(DishType.Ramen, 2);
        Assert.True(room.ShouldIgnoreLegacySnapshot(DishType.Wok));
        Assert.False(room.ShouldIgnoreLegacySnapshot(DishType.Ramen));
    }

    /// <summary>
    /// Gummel has an entry and shivers. Felko is not in this data, so the reaction of Torvik, the
    /// first character listed, is used.
    /// </summary>
    [Theory]
    [InlineData(CharType.Gummel, "shiver")]
    [InlineData(CharType.Felko, "float")]
    public void A_visitor_reacts_as_the_character_asked_for_or_else_as_its_main_one(CharType eater, string animation)
    {
        using var game = TestGame.WithFiles(
            (
                "duo.yaml",
                """
                !CharData
                characters:
                  - charType: Torvik
                    dishReactionPackInfo: [{ packType: Magic, reactionInfos: [{ dishType: IcePotion, animationName: float }] }]
                  - charType: Gummel
                    dishReactionPackInfo: [{ packType: Magic, reactionInfos: [{ dishType: IcePotion, animationName: shiver }] }]
                """
            )
        );
        var duo = game.App.Content.Load<CharData>("duo.yaml");

        var reactions = duo.GetDishReactionPackInfo(PackType.Magic, eater);
        Assert.Equal(animation, CharData.GetCharacterDishReaction(reactions, DishType.IcePotion)?.AnimationName);
        Assert.Null(CharData.GetCharacterDishReaction(reactions, DishType.LovePotion));
        Assert.Null(duo.GetDishReactionPackInfo(PackType.Kids, eater));
    }

    [Fact]
    public void Shuffled_shapes_repeat_the_registry_evenly()
    {
        using var game = TestGame.WithFiles(
            ("shapes.yaml", "abc: !ShapeTypesRegistry { shapes: [A, B, C] }\nnone: !ShapeTypesRegistry {}")
        );

        // Five shapes from three make one full round and two more from the start, so A and B come
        // twice and C once. The result is sorted because its order is random.
        Assert.Equal(
            "AABBC",
            string.Concat(game.App.Content.Load<ShapeTypesRegistry>("shapes.yaml#abc").GetShuffledShapes(5).Order())
        );
        // An empty registry gives an empty list, even when five shapes are asked for.
        Assert.Empty(game.App.Content.Load<ShapeTypesRegistry>("shapes.yaml#none").GetShuffledShapes(5));
    }
}
