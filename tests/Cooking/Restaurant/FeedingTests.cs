/*
 * Plays out meals by touch and checks what they leave behind. A test enters with a dish recorded
 * as cooked, carries it from the table to a named node, lets go, and then reads the outcome from
 * three places: the visitor, the copy under the node "Lifted" and the saved progress. Timing
 * matters, because a drop, a meal, a fade and a hint run over game time, so the waits decide which
 * moment is looked at. The later tests overlap gestures with those running animations, to show
 * that one meal does not spoil the next.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class FeedingTests
{
    private static ControllerProgressData Progress => Dining.Progress;

    /// <summary>
    /// The last column names the node that must hold the copy while it is carried. Where it is
    /// "Lifted", no utensil is involved and the copy hangs under that node; the others come on a
    /// fork, on a spoon or in a box.
    /// </summary>
    [Theory]
    [InlineData(PackType.Sweets, DishType.Donut, "Lifted")]
    [InlineData(PackType.Sweets, DishType.Pancakes, "Fork")]
    [InlineData(PackType.Sweets, DishType.Jelly, "Spoon")]
    [InlineData(PackType.Fastfood, DishType.Fries, "Box")]
    [InlineData(PackType.Magic, DishType.LovePotion, "Lifted")]
    [InlineData(PackType.Bakery, DishType.StrawberryCake, "Fork")]
    [InlineData(PackType.Bakery, DishType.BirthdayCake, "Fork")]
    [InlineData(PackType.Icecream, DishType.MermaidIceCream, "Spoon")]
    public void A_dish_falls_when_dropped_aside_and_is_eaten_at_the_mouth(PackType pack, DishType type, string carrier)
    {
        using var game = new TestGame().Enter(pack, type);
        var visitor = game.Find<CharacterController>();

        // "Home" lies away from the mouth, so letting go there has to count as a miss: the dish
        // falls and nothing is recorded.
        game.Carry(type, game.Find("Home"));
        Assert.True(game.Lifted!.Node.IsWithin(game.Find(carrier)));
        game.Finger.Lift();
        // The fall needs this time to end, since the next checks want nothing left to draw under
        // "Lifted".
        game.Wait(1.2f);
        Assert.False(Progress.HasEatenDish($"{Progress.GetCurrentCharacter()}", $"{type}"));
        Assert.Empty(game.Find("Lifted").GetAllInChildren<Renderer>());

        game.Carry(type, game.Find("Mouth"));
        game.Finger.Lift();
        game.WaitUntil(() => visitor.IsEating);
        game.Wait(2);
        Assert.True(Progress.HasEatenDish($"{Progress.GetCurrentCharacter()}", $"{type}"));
        Assert.Empty(game.Find("Lifted").GetAllInChildren<Renderer>());
        // This is the dish on the plate and not the carried copy. It must be back at its resting
        // size once the meal is over, ready to be lifted again.
        Assert.Equal(game.Dish(type).RestScale, game.Dish(type).Node.LocalScale.X, 0.01f);
    }

    /// <summary>No drink of the shipped menu but the potions, which carry themselves, has been cooked yet.</summary>
    [Fact]
    public void A_drink_that_is_not_a_potion_comes_on_its_straw_and_is_drunk()
    {
        // The room's own file gives Sushi the feeding mode Drink, so an ordinary dish goes through
        // the drinking path.
        const string Room =
            "!CharScenePackData\ngameMenuEventSettings: [{ backgroundSprite: room.svg }]\n"
            + "previews: { Sushi: { tableIcon: dishes/Sushi/icon.svg, feedingMode: Drink } }";
        using var game = TestGame.WithFiles(("restaurants/Sushi/restaurant.yaml", Room));
        game.Enter(PackType.Sushi, DishType.Sushi);
        var (visitor, straw) = (game.Find<CharacterController>(), game.Find("Straw"));

        game.Carry(DishType.Sushi, game.Find("Mouth"));
        Assert.True(straw.Active && game.Lifted!.Node.IsWithin(straw));
        game.Finger.Lift();
        game.WaitUntil(() => visitor.IsEating);

        // Single also demands that just one character sits here, so the animation read next can
        // only be that of the drinker.
        var rig = game.Find("Visitor").GetAllInChildren<SkeletonCharacterKeys>().Single().Node.Require<Rig>();
        Assert.Equal("drink", rig.Current()!.Name);
        game.WaitUntil(() => !visitor.IsEating);
        Assert.True(Progress.HasEatenDish("Felko", "Sushi"));
    }

    /// <summary>
    /// The reaction is both the name of the drinker's animation and a sound that must be heard. The
    /// effects are the least that must appear around the drinker.
    /// </summary>
    [Theory]
    [InlineData(DishType.LovePotion, "love", new[] { "rising-hearts", "hearts", "kiss" })]
    [InlineData(DishType.ColorPotion, "color", new[] { "glitter", "stars" })]
    public void A_cooked_potion_is_a_bottle_that_does_to_its_drinker_what_its_name_says(
        DishType potion,
        string reaction,
        string[] effects
    )
    {
        using var game = new TestGame().Enter(PackType.Magic, potion);
        Assert.True(game.Dish(potion) is { IsCooked: true, IsAnimated: true });
        var slots = game.Find<CharacterController>().Character!.Slots;

        game.Carry(potion, game.Find("Mouth"));
        game.Finger.Lift();
        game.WaitUntil(() => slots.Any(slot => slot.Skeleton.Current()?.Name == reaction));
        var drinker = slots.Single(slot => slot.Skeleton.Current()?.Name == reaction);
        HashSet<Color> dyes = [];
        HashSet<string> shown = [];
        // Dye and effects come and go during the reaction, so they are gathered step by step; a
        // single look at the end would miss them.
        while (drinker.Skeleton.Current()?.Name == reaction)
        {
            // Without a material there is no dye to read. Alpha is set to 1 so that one colour at
            // several strengths counts once.
            if (drinker.Skeleton.Material is not null)
                dyes.Add(drinker.Skeleton.FindSlot("dye")!.Color with { A = 1 });
            var containers = new[] { drinker.EffectsContainer!, drinker.EffectsContainerFront! };
            shown.UnionWith(containers.SelectMany(node => node.GetAllInChildren<Rig>()).Select(rig => $"{rig.Data}"));
            game.Step();
        }

        // Superset takes the expected part first: the effects named must be among those shown, and
        // further ones do no harm.
        Assert.Superset(effects.ToHashSet(), shown);
        Assert.Contains(reaction, game.Heard);
        Assert.True(Progress.HasEatenDish($"{drinker.CharType}", $"{potion}"));
        // Love turns the drinker rosy and nothing else; colour runs it through the rainbow.
        var hues = dyes.Where(dye => dye.B < 0.9f || dye.G < 0.9f).Select(HueOf).ToHashSet();
        // Whitish dyes, with green and blue both at 0.9 or more, were dropped before HueOf, which
        // has no hue to give for white.
        if (potion == DishType.LovePotion)
            Assert.Equal([11], hues);
        else
            Assert.InRange(hues.Count, 6, 12);
    }

    /// <summary>The colour's place on a wheel of twelve, with red at 0.</summary>
    private static int HueOf(Color color)
    {
        var (max, min) = (
            MathF.Max(color.R, MathF.Max(color.G, color.B)),
            MathF.Min(color.R, MathF.Min(color.G, color.B))
        );
        // The sector counts sixths of the wheel from red at 0, with green at 2 and blue at 4. The
        // colour must not be grey, as max - min would then be 0. A pink of (1, 0.4, 0.7) gives
        // -0.3 / 0.6 = -0.5.
        var sector =
            max == color.R ? (color.G - color.B) / (max - min)
            : max == color.G ? 2 + (color.B - color.R) / (max - min)
            : 4 + (color.R - color.G) / (max - min);
        // Adding 12 lifts a negative sector into range, so -0.5 becomes 11. The second remainder
        // is for values such as 11.7, which round to 12 and belong at 0.
        return (int)MathF.Round((sector * 2 + 12) % 12) % 12;
    }

    /// <summary>
    /// Degrees are counted from straight up, positive to the right. A swipe 79 degrees to the left
    /// still lifts, one 81 degrees to the right scrolls. Pepperoni has not been cooked here, so it
    /// scrolls even at 45.
    /// </summary>
    [Theory]
    [InlineData(DishType.VeggiePizza, 0, true)]
    [InlineData(DishType.VeggiePizza, -79, true)]
    [InlineData(DishType.VeggiePizza, 81, false)]
    [InlineData(DishType.Pepperoni, 45, false)]
    public void Only_a_swipe_up_from_a_cooked_dish_lifts_and_any_other_scrolls(DishType type, float degrees, bool lifts)
    {
        using var game = new TestGame().Enter(PackType.Pizzeria, DishType.VeggiePizza);
        var dish = game.Dish(type).Node;
        var (start, (sin, cos)) = (game.OnScreen(dish), MathF.SinCos(float.DegreesToRadians(degrees)));

        game.Finger.Press(start);
        game.Finger.MoveTo(start + 300 * new Vector2(sin, cos));

        // A drag's first step, which cannot tell a lift from a scroll yet, scrolls by nothing but a rounding.
        var stays = Vector2.Distance(game.OnScreen(dish), start) < 0.01f;
        // A lift must make a copy and leave the row where it was; a scroll must do neither. One
        // flag therefore stands for both answers.
        Assert.Equal((lifts, lifts), (game.Lifted is not null, stays));
    }

    [Fact]
    public void Of_a_pair_the_nearer_one_eats()
    {
        using var game = new TestGame().Enter(PackType.Extremefood, DishType.AppleBurger);

        game.Carry(DishType.AppleBurger, game.Find("GummelMouth"));
        game.Finger.Lift();
        game.Wait(0.3f);

        var rigs = game.Find("Visitor").GetAllInChildren<SkeletonCharacterKeys>();
        // The eater is picked by distance along x from the mouth aimed at, so the check does not
        // rely on the order of the rigs.
        var eater = rigs.MinBy(rig => MathF.Abs(rig.Node.XY.X - game.Find("GummelMouth").XY.X))!;
        Assert.Contains("eat", eater.Node.Require<Rig>().Current()!.Name);
        Assert.NotEqual(Progress.HasLike("AppleBurger", "Torvik"), Progress.HasLike("AppleBurger", "Gummel"));
    }

    [Fact]
    public void Lifting_again_while_a_potion_is_poured_leaves_one_sound_copy()
    {
        using var game = new TestGame().Enter(PackType.Magic, DishType.LovePotion);
        game.Carry(DishType.LovePotion, game.Find("Mouth"));
        game.Finger.Lift();

        // There is no wait after the finger lifts, so this press comes while the first copy is
        // still being poured.
        game.Finger.Press(game.Dish(DishType.LovePotion).Node);
        game.Finger.MoveTo(game.Finger.Position + new Vector2(0, 200), 0.1f);
        // The offset between finger and copy is kept, to tell later whether the copy still follows
        // this finger.
        var grip = game.Finger.Position - game.OnScreen(game.Lifted!.Node);
        // A second finger tries to serve the same dish while the first holds it. That must neither
        // take the copy away nor make another.
        game.Fingers[1].Drag(game.Dish(DishType.LovePotion).Node, game.Find("Mouth"));
        game.Wait(3);
        game.Finger.MoveTo(game.Finger.Position - new Vector2(100, 0), 0.1f);

        Assert.InRange(Vector2.Distance(game.Finger.Position - game.OnScreen(game.Lifted!.Node), grip), 0, 1);
        // Inactive nodes are counted too, so a hidden leftover would fail here.
        Assert.Single(game.Find("Lifted").GetAllInChildren<TableDish>(includeInactive: true));
    }

    [Fact]
    public void A_fork_still_fading_after_a_bite_comes_back_whole_for_the_next_and_carries_one_dish()
    {
        using var game = new TestGame().Enter(PackType.Sweets, DishType.Pancakes);
        var fork = game.Find("Fork");
        game.Carry(DishType.Pancakes, game.Find("Mouth"));
        game.Finger.Lift();
        // This short wait lands in the middle of the fade, which the range on the next line
        // confirms.
        game.Wait(0.15f);
        Assert.InRange(fork.Require<UiGroup>().Alpha, 0.01f, 0.99f);

        game.Carry(DishType.Pancakes, game.Find("Home"));
        Assert.True(fork.Active);
        // Full strength is wanted at once, so the new lift has to overrule the fade that is still
        // running.
        Assert.Equal(1, fork.Require<UiGroup>().Alpha);
        Assert.True(Assert.Single(game.Find("Lifted").GetAllInChildren<TableDish>()).Node.IsWithin(fork));
    }

    [Fact]
    public void The_hand_shows_how_to_serve_at_an_even_pace_until_the_first_meal()
    {
        using var game = new TestGame().Enter(PackType.Pizzeria, DishType.VeggiePizza);
        var (hand, mouth, hints) = (game.Find("ServingHint"), game.Find("Mouth"), game.Find<RestaurantHintManager>());

        // A dish that is unveiled asks for the hint again, and must not start a second round of repeats.
        game.Wait(1.5f);
        hints.PlayHintAnimation();
        // A round lasts 3 + 1.5 + 0.5 = 5 seconds: the hand is at the mouth after 3 and gone after
        // 4.5. A second series of repeats, begun at another moment, would break this rhythm.
        for (var round = 0; round < 3; round++)
        {
            game.Wait(3);
            Assert.True(hand.Active && Vector2.Distance(hand.XY, mouth.XY) < 0.01f);
            game.Wait(1.5f);
            Assert.False(hand.Active);
            game.Wait(0.5f);
        }

        game.Carry(DishType.VeggiePizza, mouth);
        game.Finger.Lift();
        // Twelve seconds are more than two rounds, so a hint that went on after the meal would be
        // seen.
        Assert.False(game.TryWaitUntil(() => hand.Active, 12));
    }
}
