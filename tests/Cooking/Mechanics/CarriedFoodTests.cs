using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Cleaning;
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Tests.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Mechanics;

/// <summary>What the child made in one step is the food that the next step starts from, in its colour and form.</summary>
[SideBySide(3)]
public sealed class CarriedFoodTests
{
    private const int HueTolerance = 15;

    [Fact]
    public void The_sundae_is_heaped_with_three_scoops_of_the_whipped_mix_laid_in_any_order()
    {
        using var game = TestGame.AtStep("IceCream", MechanicType.Shapes);
        var mix = HueOf(MeanColour(Step<MixerData>(game, "IceCream", MechanicType.Mixer).OutputCanvas!));
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var scoops = game
            .App.Scenes.FindAll<ShapesSlot>()
            .Where(slot =>
                HueDistance(HueOf(MeanColour(slot.Node.Require<SpriteRenderer>().Sprite!)), mix) < HueTolerance
            )
            .ToList();
        Assert.Equal(3, scoops.Count);

        // The child takes the scoop off the shelf each time, and lays the heap from its front to its top.
        foreach (var slot in scoops.AsEnumerable().Reverse())
        {
            var entry = game
                .App.Scenes.FindAll<ShapesShelfItem>()
                .Single(item => item.Node.Active && item.KeyName!.Contains("scoop"))
                .Node;
            game.Finger.Drag(entry, to: slot.Node);
            game.Wait(1);
            Assert.NotNull(slot.Item);
        }
    }

    [Fact]
    public void The_four_rounds_of_the_snails_shell_are_laid_alike_as_large_as_their_ghosts_and_each_shows()
    {
        const float Tolerance = 0.02f;
        using var game = AtReadyShapes("Snail");
        var rounds = game.App.Scenes.FindAll<ShapesSlot>().Where(slot => slot.Type.Contains("kiwi")).ToList();
        var ghosts = rounds.Select(slot => WidthOf(slot.Node)).ToList();
        // The knife cuts four wheels alike, and they are laid alike.
        Assert.Equal(4, ghosts.Count);
        Assert.All(ghosts, ghost => Assert.Equal(ghosts[0], ghost, Tolerance));

        foreach (var slot in rounds)
        {
            var entry = game
                .App.Scenes.FindAll<ShapesShelfItem>()
                .Single(item => item.Node.Active && item.KeyName!.Contains("kiwi"))
                .Node;
            game.Finger.Drag(entry, to: slot.Node);
            game.Wait(1);
        }

        var laid = rounds.Select(slot => WidthOf(slot.Item!.Node) * slot.Item.Node.LocalScale.X).ToList();
        Assert.All(ghosts.Zip(laid), pair => Assert.Equal(pair.First, pair.Second, Tolerance));

        // Each wheel lies over the one laid before it, and more than half of every one shows, so that four are seen.
        var pictures = rounds.ConvertAll(slot => slot.Item!.Node.Require<SpriteRenderer>());
        Assert.All(
            pictures.Select((picture, index) => ShownShare(picture, pictures.Skip(index + 1))),
            shown => Assert.True(shown > 0.5f, $"{shown:P0} of a wheel shows")
        );
    }

    [Fact]
    public void The_brownie_comes_out_of_its_tin_whole_as_it_baked_there()
    {
        const float Reach = 2.6f;
        const float Spacing = 0.2f;
        using var game = TestGame.AtDish("Brownie");
        var recipe = Recipe(game, "Brownie");
        var baked = recipe.GetList(recipe.GetMechanic(MechanicType.TimeOven)!)[0].View;
        var turnedOut = ((TTPData)recipe.GetMechanic(MechanicType.TTP)!).InputCanvas!;

        // Both pictures are drawn about the middle of the brownie's top: the same spots show the same crust.
        var spots = (
            from x in Enumerable.Range(0, (int)(2 * Reach / Spacing) + 1)
            from y in Enumerable.Range(0, (int)(2 * Reach / Spacing) + 1)
            select new Vector2(x * Spacing - Reach, (y * Spacing - Reach) * 0.85f)
        ).ToList();
        var alike = spots.Count(spot => Distance(ColourAt(baked, spot), ColourAt(turnedOut, spot)) < 0.1f);

        Assert.True(alike > 0.9f * spots.Count, $"{alike} of {spots.Count} spots alike");
    }

    [Theory]
    [InlineData("Ramen", "pork")]
    [InlineData("Ramen", "leek")]
    [InlineData("Funchose", "pepper")]
    [InlineData("Funchose", "carrot")]
    [InlineData("Soup", "carrot")]
    [InlineData("Soup", "potato")]
    [InlineData("IceCreamSoup", "pickle")]
    [InlineData("IceCreamSoup", "wafer")]
    [InlineData("TomYam", "mushroom")]
    [InlineData("TomYam", "lime")]
    [InlineData("ExoticSoup", "mango")]
    public void Each_piece_the_knife_cut_goes_into_the_pot_as_it_was_cut(string dish, string food)
    {
        const float Tolerance = 0.06f;
        using var game = TestGame.AtStep(dish, MechanicType.Soup);
        game.Wait(1);
        var cut = ShapesCut(game, dish, food).Order().ToList();

        var offered = game
            .App.Scenes.FindAll<SoupItem>()
            .Where(item => item.KeyName == food)
            .Select(item => item.View.Sprite!.FindDrawnBounds() is var piece ? piece.Width / piece.Height : 0)
            .Order()
            .ToList();

        Assert.Equal(cut.Count, offered.Count);
        Assert.All(cut.Zip(offered), pair => Assert.Equal(pair.First, pair.Second, Tolerance));
    }

    // The rounds cut across a round food go into the pot lying on their cut faces, as the board turned them to the
    // child: as many as the knife cut, each as wide for the widest as it was cut tall, since a round on its face shows
    // the height it was cut to across it.
    [Theory]
    [InlineData("CreamSoup", "pumpkin")]
    public void Each_round_the_knife_cut_goes_into_the_pot_on_its_face_as_wide_as_it_was_cut_tall(
        string dish,
        string food
    )
    {
        const float Tolerance = 0.06f;
        using var game = TestGame.AtStep(dish, MechanicType.Soup);
        game.Wait(1);
        var cut = ShareOfTallest(HeightsCut(FoodSliced(game, dish, food))).Order().ToList();

        var offered = ShareOfTallest(
                game.App.Scenes.FindAll<SoupItem>()
                    .Where(item => item.KeyName == food)
                    .Select(item => item.View.Sprite!.FindDrawnBounds().Width)
            )
            .Order()
            .ToList();

        Assert.Equal(cut.Count, offered.Count);
        Assert.All(cut.Zip(offered), pair => Assert.Equal(pair.First, pair.Second, Tolerance));
    }

    // The slices wait on the plate by the cauldron as the knife cut them, lying on their cut faces: as many, in the order
    // they were cut, and each as tall for the tallest as it was cut, so that the ends are the cap's rim and those cut
    // through the stem run down it.
    [Theory]
    [InlineData("ShrinkingPotion", "mushroom")]
    public void Each_slice_the_knife_cut_lies_by_the_cauldron_as_tall_as_it_was_cut(string dish, string food)
    {
        const float Tolerance = 0.06f;
        using var game = TestGame.AtStep(dish, MechanicType.Fill);
        game.Cook.AwaitStep();
        game.Wait(2);
        var cut = ShareOfTallest(HeightsCut(FoodSliced(game, dish, food)));

        // A picture on the plate may hold more than one slice, apart; they lie from left to right as they were cut.
        var waiting = ShareOfTallest(
            WaitingBesideTheVessel(game)
                .SelectMany(item => item.Node.GetAllInChildren<SpriteRenderer>())
                .Where(picture => picture.Sprite?.Name.Contains("slice", StringComparison.Ordinal) == true)
                .SelectMany(SlicesAcross)
                .OrderBy(slice => slice.X)
                .Select(slice => slice.Height)
        );

        Assert.Equal(cut.Count, waiting.Count);
        Assert.All(cut.Zip(waiting), pair => Assert.Equal(pair.First, pair.Second, Tolerance));
    }

    // The knife cuts the salmon in two, and those two halves are the strips laid end to end down the roll: each as long
    // for its width as it was cut, where a wide fillet cut in two became two long, thin strips.
    [Fact]
    public void The_salmon_cut_in_two_is_laid_down_the_roll_as_its_two_halves()
    {
        const float Tolerance = 0.15f;
        using var game = AtReadyShapes("FishRoll");
        var recipe = Recipe(game, "FishRoll");
        var cut = ShapesCut(recipe.GetList(recipe.GetMechanic(MechanicType.Slice)!)[0]);

        var laid = game
            .App.Scenes.FindAll<ShapesSlot>()
            .Where(slot => slot.Type.Contains("salmon", StringComparison.Ordinal))
            .Select(slot => slot.Node.Require<SpriteRenderer>().Sprite!.FindDrawnBounds())
            .Select(strip => strip.Width / strip.Height)
            .ToList();

        Assert.Equal(cut.Count, laid.Count);
        Assert.All(cut.Concat(laid), shape => Assert.Equal(laid[0], shape, laid[0] * Tolerance));
    }

    // The roll fried in the pan is what is cut and laid on the plate: its pieces lie there on their sides, as thick as
    // it was fried, where they stood on end, half as tall again as the roll was thick.
    [Fact]
    public void The_spring_rolls_pieces_lie_on_the_plate_as_thick_as_the_roll_was_fried()
    {
        const float Tolerance = 0.2f;
        using var game = TestGame.AtStep("SpringRoll", MechanicType.TimeHobBubble);
        game.Cook.AwaitStep();
        game.Wait(1);
        game.Cook.PlayStep();
        var fried = game
            .App.Scenes.FindAll<SpriteRenderer>()
            .Single(picture => picture.Node.IsActiveInScene && picture.Sprite?.Name == "spring-roll-fried");
        var thick = WorldWidthOf(fried);

        game.Cook.CookUpTo(step => step.Type == MechanicType.Garnish);
        game.Wait(1);
        var served = game.Find<Garnish>().Result.GetMonoLayers().Single();
        var picture = served.Sprite!;
        var middle = picture.FindDrawnBounds().Center.X;
        var laid = DrawnHeightBetween(picture, middle - 0.05f, middle + 0.05f) * served.Node.WorldScale.Y;

        Assert.Equal(thick, laid, thick * Tolerance);
    }

    // The board holds one piece at a time, as many as the sink held, each cut in its turn.
    [Theory]
    [InlineData("AppleSalad", "apple", 2)]
    [InlineData("AvocadoBoat", "avocado", 2)]
    [InlineData("Fries", "potato", 3)]
    public void Every_piece_washed_comes_to_the_knife_one_after_another(string dish, string food, int washed)
    {
        using var game = TestGame.AtDish(dish);
        game.Cook.AwaitStep();
        game.Wait(1);
        var inSink = game.App.Scenes.FindAll<WashItem>().Count(item => Shows(item.Node, food));

        game.Cook.CookUpTo(step => step.Type == MechanicType.Slice);
        var cut = new Dictionary<SliceItem, string>();
        game.Stepped += TakeCut;
        game.Cook.PlayStep();
        game.Stepped -= TakeCut;

        Assert.Equal(washed, inSink);
        Assert.Equal(inSink, cut.Values.Count(name => name.StartsWith(food, StringComparison.Ordinal)));

        void TakeCut()
        {
            foreach (var item in game.App.Scenes.FindAll<SliceItem>())
                cut.TryAdd(item, item.Sprite!.Name);
        }
    }

    [Theory]
    [InlineData("SpringRoll", MechanicType.Garnish, "spring-roll-fried-served")]
    [InlineData("FruitTaco", MechanicType.Draw, "pancake-cooked")]
    [InlineData("Pancakes", MechanicType.Draw, "pancake-cooked")]
    [InlineData("Pancakes", MechanicType.TTP, "pancake-cooked")]
    [InlineData("Taco", MechanicType.Shapes, "flatbread-toasted-spread")]
    // The tart baked in its tin, turned out onto its stand, where the rings are laid.
    [InlineData("PineappleTart", MechanicType.Shapes, "tart-on-stand")]
    public void What_came_out_of_the_pan_is_what_the_later_step_lays_its_food_on(
        string dish,
        MechanicType later,
        string cooked
    )
    {
        using var game = TestGame.AtStep(dish, later);
        game.Cook.AwaitStep();
        game.Wait(1);

        // Only what the pan made, whole and alone, lies under the food: no second pancake, no folded shell, no halves.
        var shown = LaidOn(game, later);
        Assert.Equal(cooked, shown.FirstOrDefault());
        Assert.Single(shown, name => name == cooked);
    }

    // Each spread is painted in a round of its own and stays what it is; a pizza that paints only its sauce has only
    // the sauce under its toppings.
    [Theory]
    [InlineData("Pepperoni", MechanicType.TTP, "sauce", "cheese")]
    [InlineData("VeggiePizza", MechanicType.TTP, "sauce", "cheese")]
    [InlineData("SpicyPizza", MechanicType.TTP, "sauce", "cheese")]
    [InlineData("SeaPizza", MechanicType.TTP, "sauce", "cheese")]
    [InlineData("FourCheses", MechanicType.Shapes, "cream")]
    public void The_toppings_go_on_the_spreads_that_the_child_painted_one_round_each(
        string dish,
        MechanicType topping,
        params string[] spreads
    )
    {
        using var game = TestGame.AtStep(dish, topping);
        game.Cook.AwaitStep();
        game.Wait(1);

        var shown = LaidOn(game, topping);
        Assert.EndsWith("-raw", shown[0]);
        Assert.Equal(spreads, shown.Skip(1).Select(name => name?.Split('-')[0]));
    }

    // The dumplings the child folded are the ones on the plates and in the steamer, at the size they were folded at.
    [Fact]
    public void The_dumplings_stand_as_large_as_they_were_folded_from_the_board_to_the_steamer()
    {
        const float Tolerance = 0.01f;
        using var game = TestGame.AtStep("Dumplings", MechanicType.TapConversion);
        game.Cook.AwaitStep();
        // The piece pulses to show where to tap, so its dumpling is measured without the pulse.
        var folded = SizesOf<TapConversionDoughItem>(
            game,
            item => item.Node.Find("Dumpling", includeInactive: true)!.LocalScale.X * item.Node.Parent!.WorldScale.X
        );

        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        game.Wait(1);
        var plated = SizesOf<TransferItem>(game, item => item.Node.WorldScale.X);

        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        game.Wait(1);
        var steamed = SizesOf<SteamerIngredient>(game, item => item.Node.WorldScale.X);

        Assert.Equal(3, folded.Count);
        Assert.Equal(3, plated.Count);
        Assert.Equal(3, steamed.Count);
        Assert.All(folded.Concat(plated).Concat(steamed), size => Assert.Equal(folded[0], size, Tolerance));
    }

    // The bread is filled, sauced and rolled up where the griddle left it: the step that rolls it lays it where it was
    // handed on, so none of the steps before may move it from there.
    [Fact]
    public void The_doner_s_bread_lies_in_one_place_from_its_filling_to_its_roll()
    {
        const float Tolerance = 0.01f;
        using var game = TestGame.AtStep(DishType.Doner, MechanicType.TTP);
        var filled = (TapToPut)game.Cook.AwaitStep()!;
        var places = new List<Vector2> { filled.Result.GetMonoLayers()[0].Node.XY };

        game.Cook.PlayStep();
        var sauced = (Drawing)game.Cook.AwaitStep()!;
        places.Add(sauced.Canvas.Children[0].XY);
        game.Cook.PlayStep();
        var rolled = (Wrap)game.Cook.AwaitStep()!;
        places.Add(rolled.Input!.GetMonoLayers()[0].Node.XY);

        Assert.All(places, place => Assert.Equal(0, Vector2.Distance(places[^1], place), Tolerance));
    }

    // Each cheese has a quarter of its own, its two pieces side by side, and the oven melts each where it was laid.
    [Fact]
    public void Each_cheese_of_the_pizza_is_laid_in_a_quarter_of_its_own_and_melts_there()
    {
        using var game = AtReadyShapes("FourCheses");
        foreach (var slot in game.App.Scenes.FindAll<ShapesSlot>().ToList())
        {
            var entry = game
                .App.Scenes.FindAll<ShapesShelfItem>()
                .First(item => item.Node.Active && item.Type == slot.Type)
                .Node;
            game.Finger.Drag(entry, to: slot.Node);
            game.Wait(1);
            Assert.NotNull(slot.Item);
        }

        game.Cook.CookUpTo(next => next.Type == MechanicType.TimeOven);
        game.Cook.PlayStep();

        // What stands in the oven as it ends; the dish itself goes on as one picture.
        var baked = game.Find("Shown").Require<ResultContainer>().GetIngredients();
        var quarters = baked
            .GroupBy(piece => (piece.Node.LocalPosition.X > 0, piece.Node.LocalPosition.Y > 0))
            .Select(quarter => quarter.Select(piece => piece.Sprite!.Name).Distinct().ToList())
            .ToList();
        Assert.Equal(8, baked.Count);
        Assert.Equal(4, quarters.Count);
        Assert.All(quarters, quarter => Assert.EndsWith("-cooked", Assert.Single(quarter)));
        Assert.Equal(4, quarters.Select(quarter => quarter[0]).Distinct().Count());
    }

    // What shows where to ice the car must not tint the sponge under it: it is the baked sponge that is iced.
    [Fact]
    public void The_car_cakes_sponge_keeps_its_own_colour_while_the_guide_shows_where_to_ice_it()
    {
        const float Spacing = 0.25f;
        const float Unlike = 0.15f;
        const float CrumbRed = 0.8f;
        var crumb = HueOf(Color.Parse("#F7C46E"));
        using var game = TestGame.AtStep("CarCake", MechanicType.Draw);
        var step = (Drawing)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsPainting);
        game.Wait(1);

        // The spots of the sponge's golden crumb, and where each is on the screen; not of its dark outline, which the
        // guide's dashes follow.
        var canvas = step.Canvas.Children[^1];
        var sponge = canvas.Require<SpriteRenderer>().Sprite!;
        var screen = game.Picture();
        var spots = (
            from x in Enumerable.Range(-12, 25)
            from y in Enumerable.Range(-12, 25)
            let spot = new Vector2(x, y) * Spacing
            let own = sponge.Texture.PixelAt(
                (int)(sponge.PixelSize.X / 2 + spot.X * sponge.PixelsPerUnit),
                (int)(sponge.PixelSize.Y / 2 + spot.Y * sponge.PixelsPerUnit)
            )
            where own.A > 0.99f && own.R > CrumbRed && HueDistance(HueOf(own), crumb) < HueTolerance
            select (Own: own, Shown: game.OnScreen(canvas.XY + spot))
        ).ToList();
        var alike = spots.Count(spot =>
            Distance(spot.Own, screen.PixelAt((int)spot.Shown.X, (int)spot.Shown.Y)) < Unlike
        );

        Assert.True(spots.Count > 50, $"{spots.Count} spots of sponge");
        Assert.True(alike > 0.9f * spots.Count, $"{alike} of {spots.Count} spots show the sponge as it is");
    }

    [Theory]
    [InlineData("CatOnigiri")]
    [InlineData("Sheep")]
    [InlineData("Owl")]
    public void The_pieces_go_onto_the_food_as_the_step_before_left_it(string dish)
    {
        const float Spacing = 0.25f;
        const float Opaque = 0.9f;
        using var game = TestGame.AtDish(dish);
        var steps = Recipe(game, dish).Mechanics.ToList();
        var shapes = steps.FindIndex(step => step.Type == MechanicType.Shapes);

        // A knife between them cuts on its own board and hands the food on as it was given it.
        var made = steps.FindLastIndex(shapes - 1, step => step.Type != MechanicType.Slice);
        game.Cook.CookUpTo(_ => game.Cook.Session.StepIndex == made);
        game.Cook.PlayStep();
        var left = game.Picture();
        game.Cook.CookUpTo(step => step.Type == MechanicType.Shapes);

        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        game.Wait(1);
        var shown = game.Picture();
        var ghosts = game.App.Scenes.FindAll<ShapesSlot>().Select(slot => slot.Node.Require<SpriteRenderer>()).ToList();
        var food = game
            .App.Scenes.FindAll<SpriteRenderer>()
            .Where(picture => picture.Node.Name.StartsWith("Template-", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(food);

        // Where no ghost covers the food, the screen shows what it showed as the step that made it ended: the same
        // picture, as large and in the same place. Sparkles may still hang over some of it then.
        var spots = (
            from picture in food
            let bounds = picture.Sprite!.FindDrawnBounds()
            from x in Enumerable.Range(0, (int)(bounds.Width / Spacing))
            from y in Enumerable.Range(0, (int)(bounds.Height / Spacing))
            let world = picture.Node.ToWorld(bounds.Min + new Vector2(x, y) * Spacing)
            where picture.AlphaAt(world) > Opaque && ghosts.All(ghost => ghost.AlphaAt(world) == 0)
            select Vector2.Round(game.OnScreen(world))
        ).ToList();
        var alike = spots.Count(spot => Distance(PixelAt(left, spot), PixelAt(shown, spot)) < 0.1f);

        Assert.True(spots.Count > 20, $"only {spots.Count} spots of the food show");
        Assert.True(alike > spots.Count / 2, $"{alike} of {spots.Count} spots alike");
    }

    [Theory]
    [InlineData("Khachapuri", MechanicType.Break)]
    public void What_was_spread_on_a_board_still_lies_on_that_board_in_the_next_step(string dish, MechanicType later)
    {
        using var game = TestGame.AtStep(dish, later);
        game.Cook.AwaitStep();
        game.Wait(1);

        var spreadOn = Step<DrawData>(game, dish, MechanicType.Draw).Board!.Name;
        var board = game.Find<VesselSkin>().Node.GetInChildren<SpriteRenderer>()?.Sprite?.Name;
        Assert.Equal(spreadOn, board);
    }

    [Fact]
    public void The_bowl_of_lavender_plucked_is_the_bowl_that_waits_by_the_cauldron_with_every_flower()
    {
        using var game = TestGame.AtDish("SleepPotion");
        game.Cook.AwaitStep();
        game.Wait(1);
        var flowers = game.App.Scenes.FindAll<PluckableLeaf>().Count;
        var bowl = PicturesUnder(game.Find<PluckFromTwigView>().Node.Find("Bowl")!);
        game.Cook.PlayStep();

        game.Cook.AwaitStep();
        game.Wait(2);
        var waiting = WaitingBesideTheVessel(game).Count();
        Assert.Equal(6, flowers);
        Assert.Equal(flowers, waiting);
        Assert.Equal(bowl, PicturesUnder(game.Find<FillPlate>().Node));
    }

    [Fact]
    public void The_bowl_of_cloud_fruit_cut_in_the_air_is_the_bowl_that_waits_by_the_cauldron_with_every_slice()
    {
        using var game = TestGame.AtDish("FlightPotion");
        game.Cook.AwaitStep();
        game.Wait(1);
        var cut = Step<KestrowData>(game, "FlightPotion", MechanicType.Kestrow).KestrowMechanicData!.ItemsToSlice;
        var bowl = BowlPictures(game.Find<KestrowView>().Node.Find("Bowl")!);
        game.Cook.PlayStep();

        game.Cook.AwaitStep();
        game.Wait(2);
        var slices = WaitingBesideTheVessel(game).Count(item => Shows(item.Node, "cloudfruit"));
        Assert.Equal(cut, slices);
        Assert.Equal(bowl, BowlPictures(game.Find<FillPlate>().Node));
    }

    // The form chosen, the mould that the juice fills, the pop stood on its holder and the pop unwrapped are one size.
    [Theory]
    [InlineData(IceCreamForm.Heart)]
    [InlineData(IceCreamForm.Star)]
    [InlineData(IceCreamForm.Paw)]
    public void The_pop_is_juiced_in_a_mould_as_large_as_the_form_chosen_and_the_pop_after(IceCreamForm form)
    {
        const float Tolerance = 0.06f;
        using var game = FruitIceForms.Chosen(form);
        var juicer = (JuicerLayers)game.Cook.AwaitStep()!;
        game.WaitUntil(() => juicer.IsReady);
        var mould = game.Find<JuicerSpriteMaskController>().CurrentInstance!.Find("Front")!.Require<SpriteRenderer>();
        var juiced = WorldWidthOf(mould);

        var holders = (ChooseOnePanel)game.Cook.CookUpTo(step => step.Type == MechanicType.ChooseOnePanel);
        var pop = holders.PanelView.Backdrop!.Require<IceCreamFormColorController>().CurrentInstance!;
        var stood = WorldWidthOf(pop.Find("Outline")!.Require<SpriteRenderer>());

        var pack = (TapToOpen)game.Cook.CookUpTo(step => step.Type == MechanicType.TapToOpen);
        game.Cook.PlayStep();
        var unwrapped = WorldWidthOf(pack.Result.GetMonoLayers().Single());

        Assert.Equal(stood, juiced, stood * Tolerance);
        Assert.Equal(stood, unwrapped, stood * Tolerance);
    }

    // The oven bakes the dish at its own scale, a tin a little smaller to fit its door, and the dish goes on at that size.
    [Theory]
    [InlineData("Brownie")]
    [InlineData("Cheesecake")]
    [InlineData("RoastedSalad")]
    public void What_the_oven_baked_goes_on_at_the_size_it_baked_at(string dish)
    {
        const float Tolerance = 0.03f;
        using var game = TestGame.AtStep(dish, MechanicType.TimeOven);
        var oven = (TimeOven)game.Cook.AwaitStep()!;
        game.Wait(1);
        var tray = oven.Result.Node;
        var inOven = tray.LocalScale;
        tray.LocalScale = Vector2.One / tray.Parent!.WorldScale;
        var laid = new Sprite(game.Find<Snapshooter>().GetSnapshotOf(tray)).FindDrawnBounds().Width;
        tray.LocalScale = inOven;

        game.Cook.PlayStep();
        // The next step is given the picture alone, as large as its pixels: a layer's own scale is not handed on.
        var baked = oven.Result.GetResultLayers().Single().Sprite!.FindDrawnBounds().Width;
        game.Cook.AwaitStep();

        var scale = Step<TimeOvenData>(game, dish, MechanicType.TimeOven).Scale;
        Assert.Equal(laid * scale, baked, laid * Tolerance);
    }

    // What was roasted on a tray is seasoned on that tray: no bowl comes from nowhere to serve it in.
    [Theory]
    [InlineData("RoastedSalad")]
    public void What_the_oven_roasted_on_a_tray_is_seasoned_on_that_tray_and_in_no_bowl(string dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Salt);
        game.Cook.AwaitStep();
        game.Wait(1);

        var tray = Step<ShapesDataPlus>(game, dish, MechanicType.Shapes).Board!.Name;
        var shown = game
            .App.Scenes.FindAll<SpriteRenderer>()
            .Where(picture => picture.Node.IsActiveInScene)
            .Select(picture => picture.Sprite?.Name)
            .ToList();
        Assert.Contains(tray, shown);
        Assert.DoesNotContain(shown, name => name?.Contains("bowl", StringComparison.Ordinal) == true);
    }

    [Fact]
    public void The_tub_of_mix_that_freezes_is_the_tub_the_scoop_scrapes_at_its_size()
    {
        const float Tolerance = 0.03f;
        using var game = TestGame.AtStep("DinoCream", MechanicType.TimingBubble);
        var freezer = (TimingBubble)game.Cook.AwaitStep()!;
        game.Wait(1);
        var frozen = WorldWidthOf(freezer.Result.GetMonoLayers().Single());

        game.Cook.CookUpTo(step => step.Type == MechanicType.RollIceBall);
        game.Wait(1);
        var tub = game.Find<RollIceBallView>().ContainerPrefabInstance!.Require<SpriteRenderer>();

        Assert.Equal(WorldWidthOf(tub), frozen, frozen * Tolerance);
    }

    /// <summary>The pictures that a step lays its food on, from the bottom up.</summary>
    private static List<string?> LaidOn(TestGame game, MechanicType type) =>
        type switch
        {
            MechanicType.Garnish => Names(game.Find<Garnish>().Result),
            MechanicType.Draw => Names(game.Find<Drawing>().Result),
            MechanicType.TTP => Names(game.Find<TapToPut>().Result),
            // The pieces go onto pictures of what the step began with, laid under their slots.
            MechanicType.Shapes =>
            [
                .. game
                    .App.Scenes.FindAll<SpriteRenderer>()
                    .Where(picture => picture.Node.Name.StartsWith("Template-", StringComparison.Ordinal))
                    .Select(picture => picture.Sprite?.Name),
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no step of that kind lays food"),
        };

    private static List<string?> Names(ResultContainer result) =>
        result.GetMonoLayers().ConvertAll(layer => layer.Sprite?.Name);

    private static bool Shows(Node node, string food) =>
        node.GetAllInChildren<SpriteRenderer>()
            .Exists(picture => picture.Sprite?.Name.StartsWith(food, StringComparison.Ordinal) == true);

    private static List<string?> PicturesUnder(Node node) =>
        [.. node.GetAllInChildren<SpriteRenderer>().Select(picture => picture.Sprite?.Name).Order()];

    /// <summary>The pictures of the bowl itself under a node, without what lies in it.</summary>
    private static List<string?> BowlPictures(Node node) =>
        [.. PicturesUnder(node).Where(name => name?.Contains("bowl", StringComparison.Ordinal) == true)];

    private static float WorldWidthOf(SpriteRenderer picture) =>
        picture.Sprite!.FindDrawnBounds().Width * picture.Node.WorldScale.X;

    private static List<float> SizesOf<T>(TestGame game, Func<T, float> size)
        where T : Component =>
        game.App.Scenes.FindAll<T>().Where(item => item.Node.IsActiveInScene).Select(size).ToList();

    private static float WidthOf(Node node) => node.Require<SpriteRenderer>().Sprite!.FindDrawnBounds().Width;

    /// <summary>How wide each piece the knife cuts off the food is for its height, from left to right.</summary>
    private static List<float> ShapesCut(TestGame game, string dish, string food) =>
        ShapesCut(FoodSliced(game, dish, food));

    private static List<float> ShapesCut(Ingredient whole) =>
        PiecesCut(whole).ConvertAll(piece => piece.Width / piece.Height);

    /// <summary>How tall the knife's lines leave each piece of the whole, in its own space.</summary>
    private static List<float> HeightsCut(Ingredient whole) => PiecesCut(whole).ConvertAll(piece => piece.Height);

    /// <summary>The food of that name that the dish's knife cuts.</summary>
    private static Ingredient FoodSliced(TestGame game, string dish, string food)
    {
        var recipe = Recipe(game, dish);
        return recipe.GetList(recipe.GetMechanic(MechanicType.Slice)!).Single(item => item.Name == food);
    }

    /// <summary>How wide and tall the knife's lines leave each piece of the whole, from left to right, in its own space.</summary>
    private static List<(float Width, float Height)> PiecesCut(Ingredient whole)
    {
        var drawn = whole.View.FindDrawnBounds();
        var edges = (List<float>)[drawn.Min.X, .. CutLines.Of(whole).Order(), drawn.Max.X];
        return edges
            .Zip(edges.Skip(1), (left, right) => (right - left, DrawnHeightBetween(whole.View, left, right)))
            .ToList();
    }

    /// <summary>Each of the heights as a share of the tallest, in their order.</summary>
    private static List<float> ShareOfTallest(IEnumerable<float> heights)
    {
        var all = heights.ToList();
        return all.Count == 0 ? [] : all.ConvertAll(height => height / all.Max());
    }

    /// <summary>Where across the world each piece that a picture shows apart lies, and how tall it is drawn there.</summary>
    private static IEnumerable<(float X, float Height)> SlicesAcross(SpriteRenderer picture)
    {
        var (sprite, toWorld) = (picture.Sprite!, Flip(picture) * picture.Node.LocalToWorld);
        return PiecesApart(sprite)
            .Select(piece =>
                (
                    Vector2.Transform(new Vector2((piece.Left + piece.Right) / 2, 0), toWorld).X,
                    DrawnHeightBetween(sprite, piece.Left, piece.Right) * picture.Node.WorldScale.Y
                )
            );
    }

    private static Matrix3x2 Flip(SpriteRenderer picture) =>
        Matrix3x2.CreateScale(picture.FlipX ? -1 : 1, picture.FlipY ? -1 : 1);

    /// <summary>The pieces a picture shows side by side with clear space between them, as spans of x in its own space.</summary>
    private static List<(float Left, float Right, float Width)> PiecesApart(Sprite picture)
    {
        var texture = picture.Texture;
        var filled = Enumerable
            .Range(0, texture.Width)
            .Select(x => Enumerable.Range(0, texture.Height).Any(y => texture.PixelAt(x, y).A > 0.5f))
            .ToList();
        var pieces = new List<(float, float, float)>();
        for (var x = 0; x < filled.Count; x++)
        {
            if (!filled[x] || (x > 0 && filled[x - 1]))
                continue;
            var end = filled.FindIndex(x, column => !column);
            var (left, right) = (ToUnits(x), ToUnits(end < 0 ? filled.Count : end));
            pieces.Add((left, right, right - left));
        }
        return pieces;

        float ToUnits(int column) => picture.Bounds.Min.X + column / picture.PixelsPerUnit;
    }

    /// <summary>The share of a picture's opaque spots that none of the pictures over it covers.</summary>
    private static float ShownShare(SpriteRenderer picture, IEnumerable<SpriteRenderer> over)
    {
        const float Spacing = 0.1f;
        const float Opaque = 0.5f;
        var covering = over.ToList();
        var bounds = picture.Sprite!.FindDrawnBounds();
        var spots = (
            from x in Enumerable.Range(0, (int)(bounds.Width / Spacing))
            from y in Enumerable.Range(0, (int)(bounds.Height / Spacing))
            let world = picture.Node.ToWorld(bounds.Min + new Vector2(x, y) * Spacing)
            where picture.AlphaAt(world) > Opaque
            select world
        ).ToList();
        var shown = spots.Count(spot => covering.All(other => other.AlphaAt(spot) <= Opaque));
        return (float)shown / Math.Max(spots.Count, 1);
    }

    /// <summary>How tall the opaque part of a picture is between two x in its own space.</summary>
    private static float DrawnHeightBetween(Sprite picture, float left, float right)
    {
        var texture = picture.Texture;
        var columns = (
            From: (int)((left - picture.Bounds.Min.X) * picture.PixelsPerUnit),
            To: (int)((right - picture.Bounds.Min.X) * picture.PixelsPerUnit)
        );
        var rows = (
            from x in Enumerable.Range(columns.From, Math.Max(0, columns.To - columns.From))
            where x >= 0 && x < texture.Width
            from y in Enumerable.Range(0, texture.Height)
            where texture.PixelAt(x, y).A > 0.5f
            select y
        ).ToList();
        return rows.Count == 0 ? 0 : (rows.Max() - rows.Min() + 1) / picture.PixelsPerUnit;
    }

    /// <summary>A game at the dish's first shaping step, once its ghosts and its shelf are laid out.</summary>
    private static TestGame AtReadyShapes(string dish)
    {
        var game = TestGame.AtStep(dish, MechanicType.Shapes);
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        return game;
    }

    private static DishData Recipe(TestGame game, string dish) =>
        game.App.Content.Load<DishData>(DishFile.Find(dish)!.File);

    private static T Step<T>(TestGame game, string dish, MechanicType type)
        where T : MechanicData => (T)Recipe(game, dish).GetMechanic(type)!;

    /// <summary>The colour of a picture at a point given in units from its middle, upwards.</summary>
    private static Color ColourAt(Sprite picture, Vector2 point)
    {
        var pixel = picture.PixelSize / 2 + point * new Vector2(1, -1) * picture.PixelsPerUnit;
        return picture.Texture.PixelAt((int)pixel.X, (int)pixel.Y);
    }

    private static Color PixelAt(PixelTexture screen, Vector2 spot) => screen.PixelAt((int)spot.X, (int)spot.Y);

    private static float Distance(Color one, Color other) =>
        MathF.Abs(one.R - other.R) + MathF.Abs(one.G - other.G) + MathF.Abs(one.B - other.B);

    /// <summary>The mean colour of a picture where it is opaque.</summary>
    private static Color MeanColour(Sprite picture)
    {
        var (sum, count) = (Vector3.Zero, 0);
        var texture = picture.Texture;
        for (var y = 0; y < texture.Height; y += 2)
        {
            for (var x = 0; x < texture.Width; x += 2)
            {
                if (texture.PixelAt(x, y) is { A: > 0.9f } pixel)
                    (sum, count) = (sum + new Vector3(pixel.R, pixel.G, pixel.B), count + 1);
            }
        }
        var mean = sum / Math.Max(count, 1);
        return new Color(mean.X, mean.Y, mean.Z);
    }

    /// <summary>The colour's hue in degrees, with red at 0.</summary>
    private static float HueOf(Color colour)
    {
        var max = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        var spread = max - MathF.Min(colour.R, MathF.Min(colour.G, colour.B));
        if (spread <= 0)
            return 0;
        var sector =
            max == colour.R ? (colour.G - colour.B) / spread
            : max == colour.G ? 2 + (colour.B - colour.R) / spread
            : 4 + (colour.R - colour.G) / spread;
        return (sector * 60 + 360) % 360;
    }

    private static float HueDistance(float one, float other) =>
        MathF.Min(MathF.Abs(one - other), 360 - MathF.Abs(one - other));

    /// <summary>The pieces that wait on the filling step's plate to be put in.</summary>
    private static IEnumerable<FillItem> WaitingBesideTheVessel(TestGame game) =>
        game.App.Scenes.FindAll<FillItem>().Where(item => item.ViewType == FillItemViewType.Sprite && item.Node.Active);
}
