/*
 * Plays whole visits on the stage: greeting, being touched, being left alone, being offered a dish
 * and eating it. Each test builds a Visit, usually waits until the greeting has given way to Idle,
 * acts through the stage or the finger, and compares the names of the running animations. Playing
 * lists these in slot order, so for a pair the main character comes first. The times waited are
 * part of what is tested, since moods, pupils and dyes change by the game's clock.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class VisitorTests
{
    // Within a hundredth of a unit of the canvas.
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.01f,
        _ => 0
    );

    /// <summary>
    /// GetValues sorts by value, so Skip(1) drops the lowest one.
    /// </summary>
    public static TheoryData<CharType> Everyone => [.. Enum.GetValues<CharType>().Skip(1)];

    [Theory]
    [MemberData(nameof(Everyone))]
    public void EveryoneGreetsHasANameAndGivesEachVerdictWithItsOwnVoiceAndAnEffect(CharType character)
    {
        using var visit = new Visit(character);
        var game = visit.Game;
        Assert.NotNull(game.Await(DataLoader.LoadNarratorDataAsync(character))!.GetNarratorSound("de"));
        Assert.True(visit.ReadLips(3.2f)[0].Distinct().Count() >= 4);
        Assert.Contains("hello", game.Heard);

        // The character under test may be the second of a pair, so its slot is looked up by type
        // and not taken as the main one.
        var slot = visit.Visitor.SlotOf(character);
        // Taste records each dish under the main character's name, so that one has to be current
        // when it asks for the liking.
        Visit.Progress.SetCurrentCharacter(visit.Main.CharType);
        DishType[] dishes = [visit.Taste(liked: true), visit.Taste(liked: false)];
        HashSet<string> verdicts = [];
        // Alternates the liked and the disliked dish for six rounds, twelve feedings in all, which
        // must bring up nine different verdicts.
        foreach (var dish in Enumerable.Repeat(dishes, 6).SelectMany(pair => pair))
        {
            visit.Stage.Feed(visit.Serve(dish), $"{character}");
            var verdict = slot.Skeleton.Current()!.Name;
            verdicts.Add(verdict);
            // Single demands exactly one playing voice among good and bad alike, and its file must
            // carry the animation's name: "like-1" goes with "like-1.ogg".
            var voices = slot.CharacterData.EatenGoodSE.Concat(slot.CharacterData.EatenBadSE);
            Assert.Equal(
                $"characters/{character}/voice/{verdict}.ogg",
                voices.Single(one => one.IsPlaying()).Clips[0].Path
            );
            // Waits for the effect to appear, for the visitor to settle and for the effect to
            // vanish, in this order, so that nothing of one verdict is counted towards the next.
            game.WaitUntil(() => EffectsOf(slot) > 0);
            visit.WaitUntilIdle();
            game.WaitUntil(() => EffectsOf(slot) == 0);
        }
        Assert.Equal(9, verdicts.Count);
    }

    [Fact]
    public void AVisitorGreetsAfterTheNarratorButNotTwiceInHalfAnHour()
    {
        using var visit = new Visit(CharType.Tullo);
        visit.WaitUntilIdle();
        var unloads = 0;
        // Attached after Tullo's first arrival, so the two unloads counted are those caused by the
        // two Init calls below.
        visit.Stage.OnCharacterUnload += () => unloads++;

        visit.Game.Await(visit.Stage.Init(CharType.Mirra, narratorDuration: 2));
        // Checks both sides of the narrator's two seconds: still idle at 1.9, greeting at 2.1.
        visit.Game.Wait(1.9f);
        Assert.Equal(["idle"], visit.Playing);
        visit.Game.Wait(0.2f);
        Assert.Equal(["hi"], visit.Playing);

        // Tullo already greeted when the visit was built, and little game time has passed since,
        // so this return stays idle.
        visit.Game.Await(visit.Stage.Init(CharType.Tullo));
        visit.Game.Wait(1);
        Assert.Equal(["idle"], visit.Playing);
        Assert.Equal(2, unloads);
    }

    [Fact]
    public void AVisitorWhoCannotBeLoadedLeavesTheLastInPlace()
    {
        using var visit = new Visit(CharType.Tullo);
        // The failed load logs two errors and must leave the stage's current character as it was.
        visit.Game.Await(visit.Stage.Init(CharType.None));

        visit.Game.ExpectError("Failed to load");
        visit.Game.ExpectError("No CharData for None");
        Assert.Equal(CharType.Tullo, visit.Stage.CurrentCharType);
    }

    [Fact]
    public void ATouchTicklesTheCharacterUnderItUnlessOneIsEating()
    {
        using var visit = new Visit(CharType.Torvik);
        visit.WaitUntilIdle();
        var gummel = visit.Game.OnScreen(visit.Visitor.Slots[1].Skeleton.FindBone("nose")!.WorldPosition);

        visit.Game.Finger.Tap(gummel);
        Assert.Equal(["idle", "tap"], visit.Playing);

        // Without a dish the call must not start a meal, or the tap below would be tested against
        // the wrong state.
        visit.Stage.Feed(null, "Gummel", FeedingMode.Drink);
        Assert.False(visit.Stage.IsEating);
        visit.Stage.Feed(visit.Serve(DishType.Pancakes), "Gummel", FeedingMode.Drink);
        // This tap must change nothing: Gummel keeps drinking and Torvik keeps the reaction to it.
        visit.Game.Finger.Tap(gummel);
        Assert.Equal("drink", visit.Playing.Last());
        Assert.EndsWith("-reaction", visit.Playing.First());
    }

    [Fact]
    public void LeftAloneItTurnsSadAndThenWaitsLongerToDoSoInAnotherWay()
    {
        using var visit = new Visit(CharType.Felko);
        List<string?> moods = [];
        // Seconds of idling before each sad spell, probed 0.1 s before and after. WaitUntilIdle
        // sits out the greeting in the first round and the first sad animation in the second, so
        // each count starts afresh.
        foreach (var patience in (float[])[8, 11])
        {
            visit.WaitUntilIdle();
            visit.Game.Wait(patience - 0.1f);
            Assert.Equal(CharacterState.Idle, visit.Visitor.CurrentState);
            visit.Game.Wait(0.2f);
            moods.AddRange(visit.Playing);
        }
        // Sorted because either sad animation may come first; only a repeat would fail.
        Assert.Equal(["sad-1", "sad-2"], moods.Order());
    }

    [Theory]
    [InlineData(true, "want", "refuse")]
    [InlineData(false, "refuse", "want")]
    public void EachOfAPairWantsOrRefusesByItsOwnTaste(bool torvikLikes, string torvik, string gummel)
    {
        using var visit = new Visit(CharType.Torvik);
        visit.WaitUntilIdle();

        // Taste goes by the main character, Torvik, and the dish it finds must draw the opposite
        // answer from Gummel. The ice potion is wanted by both.
        visit.Stage.OnDishHold(visit.Serve(visit.Taste(torvikLikes)));
        Assert.Equal([torvik, gummel], visit.Playing);
        visit.Stage.OnDishHold(visit.Serve(DishType.IcePotion));
        Assert.Equal(["want", "want"], visit.Playing);
        visit.Stage.OnDishRelease();
        Assert.Equal(["idle", "idle"], visit.Playing);
    }

    [Fact]
    public void ThePupilsFollowAHeldDishUpToTheirLimitAndReturn()
    {
        using var visit = new Visit(CharType.Mirra);
        var dish = visit.Game.Find("Dish");
        var skeleton = visit.Main.Skeleton;
        var pupils = (skeleton.Node.Find("PupilLeft")!, skeleton.Node.Find("PupilRight")!);
        visit.WaitUntilIdle();

        visit.Stage.OnDishHold(visit.Serve(DishType.Pancakes));
        dish.LocalXY = new Vector2(110, -500);
        visit.Game.Wait(0.3f);
        // The offset from the pupil's resting place at (-66, 0). Both pupils must share it; after
        // 0.3 s the dish far below has driven Y to its limit of -6, while X stays inside that
        // limit.
        var gaze = pupils.Item1.LocalXY - new Vector2(-66, 0);
        Assert.Equal(gaze, pupils.Item2.LocalXY - new Vector2(66, 0), Near);
        Assert.Equal(-6, gaze.Y, 0.001f);
        Assert.InRange(gaze.X, 0.1f, 5.9f);

        // A frame behind the head, which the pupils' objects follow.
        Assert.InRange(Vector2.Distance(pupils.Item1.XY, skeleton.FindBone("pupil-l")!.WorldPosition), 0, 0.1f);

        visit.Stage.OnDishRelease();
        // Halfway back at 0.15 s, which proves that the pupils glide home and do not jump; 0.2 s
        // later they are at rest.
        visit.Game.Wait(0.15f);
        Assert.InRange(pupils.Item2.LocalXY.Y, -5.9f, -0.1f);
        visit.Game.Wait(0.2f);
        Assert.Equal(new Vector2(-66, 0), pupils.Item1.LocalXY, Near);
        Assert.Equal(0, pupils.Item2.Require<BoneLink>().Pull);
    }

    [Fact]
    public void TheShowpieceComesEveryThirdTimeAndTheBagsOutlastTheVisitor()
    {
        using var visit = new Visit(CharType.Pavra);
        List<string?> likes = [];
        for (var i = 0; i < 30; i++)
        {
            // Takes one like per visit and then loads the visitor anew, so the sequence holds only
            // if its state lives outside the character.
            likes.Add(visit.Main.Keys.GetRandomLikeKey());
            visit.Game.Await(visit.Stage.Init(CharType.Pavra));
        }

        // The showpiece falls on draws 0, 3, 6 and so on, ten of the 30. The other 20 make five
        // bags of four, none with a repeat inside, and the last check also rules out the same key
        // twice running where two bags meet.
        Assert.All(likes.Index(), like => Assert.Equal(like.Index % 3 == 0, like.Item == "like-own"));
        Assert.All(likes.Where(like => like != "like-own").Chunk(4), bag => Assert.Distinct(bag));
        Assert.DoesNotContain(likes.Zip(likes.Skip(1)), pair => pair.First == pair.Second);
    }

    [Theory]
    [InlineData(DishType.LovePotion, "love")]
    [InlineData(DishType.ColorPotion, "color")]
    public void APotionDyesItsDrinkerForAWhileAndLeavesThePartnerIdle(DishType potion, string effect)
    {
        using var visit = new Visit(CharType.Torvik, PackType.Magic);
        visit.WaitUntilIdle();

        // The name matches neither of the pair, and the main character is the one who drinks.
        visit.Stage.Feed(visit.Serve(potion), "Nobody", FeedingMode.Drink);
        Assert.True(visit.Stage.IsEating);
        visit.Game.Wait(2.6f);
        Assert.Equal([effect, "idle"], visit.Playing);
        Assert.NotNull(visit.Main.Skeleton.Material);
        Assert.NotEqual(0, EffectsOf(visit.Main));

        visit.WaitUntilIdle();
        // The dye may outlast the animation a little, so the material is checked 0.3 s after Idle.
        visit.Game.Wait(0.3f);
        Assert.Null(visit.Main.Skeleton.Material);
    }

    /// <summary>
    /// Adds up both containers, so zero means that no effect is left in either.
    /// </summary>
    private static int EffectsOf(MenuCharacter.CharacterSlot slot) =>
        slot.EffectsContainer!.Children.Count + slot.EffectsContainerFront!.Children.Count;
}
