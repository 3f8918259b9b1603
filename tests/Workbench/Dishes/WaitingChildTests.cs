using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Dishes;

/// <summary>
/// A child who does not know what to do waits. In every mechanic, started as the game starts it within a dish, that
/// child is shown the way without touching anything: by the hand, by a swell or a pulse of what to touch, or by the
/// step's own guides; and the hand comes when the step's rule says, or never where the step shows the way by itself.
/// </summary>
public sealed class WaitingChildTests
{
    // Past the hint service's idle time of 5 s, a step whose things come in first, or that waits for a fruit to rise,
    // shows the way a little later; a step that shows it earlier shows it on its own.
    private const float Idle = 5;
    private const float Early = Idle - 0.7f;
    private const float Late = Idle + 2;
    private const float AgainBy = 12;
    private const float Patience = 30;

    private const string Hint = WayShown.ServiceHint;

    /// <summary>
    /// What a waiting child is shown first, between two times in seconds; when the hand comes, if ever; and whether
    /// the way is shown again to a child who still waits.
    /// </summary>
    public sealed record Way(string What, float From, float By, (float From, float By)? Hand, bool Repeats = true)
    {
        /// <summary>The hint service, after its idle time: the hand, or a swell that the hand follows within a second.</summary>
        public static Way Usual { get; } = new(Hint, Early, Late, (Early, Late + 1));

        /// <summary>The hint service, after its idle time: a swell or pulse of what to touch, and the hand after it.</summary>
        public static Way Swell(float handFrom, float handBy) => new(Hint, Early, Late, (handFrom, handBy));

        public override string ToString() =>
            $"{What} in {From}-{By} s, hand in {Hand?.From}-{Hand?.By} s, " + (Repeats ? "again" : "once");
    }

    /// <summary>Each step of <see cref="Rows"/>, on the tablet and on the phone.</summary>
    public static TheoryData<string, MechanicType, Way, bool> Steps
    {
        get
        {
            TheoryData<string, MechanicType, Way, bool> steps = [];
            foreach (var (dish, mechanic, way) in Rows)
            {
                steps.Add(dish, mechanic, way, false);
                steps.Add(dish, mechanic, way, true);
            }
            return steps;
        }
    }

    private static List<(string Dish, MechanicType Mechanic, Way Way)> Rows =>
        [
            // The panel slides in before its hint is registered.
            ("FruitIce", MechanicType.ChooseOnePanel, Way.Usual),
            // The fruit pulses, then the hand carries it.
            ("FruitIce", MechanicType.JuicerLayers, Way.Usual),
            ("FruitIce", MechanicType.TimingBubble, Way.Usual),
            // The wrapped form plays its own hint after 5 s; the hand's tap is registered only after 8 s, and the hint
            // service's idle time runs from there.
            (
                "FruitIce",
                MechanicType.TapToOpen,
                new("the form hints", Early, Idle + 0.5f, (8 + Early, 8 + Idle + 0.5f))
            ),
            // The hint waits for a fruit to rise to the middle of the screen, then comes at once.
            ("MilkShake", MechanicType.Kestrow, Way.Usual),
            // Eight shrinking pulses of 0.4 s come before the hand's drag.
            ("MilkShake", MechanicType.Crusher, Way.Swell(Early + 3.2f, Late + 3.2f)),
            // No hint service: the pointer pulses at the start of its dashed line from the first moment.
            ("MilkShake", MechanicType.WhipCream, new("the cream's guides", 0, 1.5f, null)),
            ("RolledIceCream", MechanicType.Buffet, Way.Usual),
            // The spatula wobbles after 5 s; the hand shows the roll after 8 s, from the same start, and only once until
            // the child touches.
            (
                "RolledIceCream",
                MechanicType.IceCreamRolls,
                new("the spatula wobbles", Early, Idle + 0.5f, (7.3f, 8.5f), Repeats: false)
            ),
            ("RolledIceCream", MechanicType.OpenPack, Way.Usual),
            ("Sorbetto", MechanicType.OpenPackIce, Way.Usual),
            ("Sorbetto", MechanicType.RollIceBall, Way.Usual),
            // No hand: the brush pulses in its jar after its own idle time of 5 s from the end of its intro.
            ("Eskimo", MechanicType.FastBrush, new("the brush pulses", Early, Late, null)),
            ("Cone", MechanicType.TimeWaffle, Way.Usual),
            // The hand is registered and shown at once.
            ("Cone", MechanicType.Wrap, new(Hint, 0, 1, (0, 1))),
            ("ChocolateStrawberry", MechanicType.DragToCut, Way.Usual),
            // The power button first; the whisk comes once it is pressed.
            ("ChocolateStrawberry", MechanicType.TimeSpin, Way.Usual),
            ("ChocolateStrawberry", MechanicType.BoiledOut, Way.Usual),
            ("EnglishBreakfast", MechanicType.Grab, Way.Usual),
            ("EnglishBreakfast", MechanicType.Break, Way.Usual),
            ("PineappleTart", MechanicType.Clean, Way.Usual),
            ("PineappleTart", MechanicType.Slice, Way.Usual),
            ("PineappleTart", MechanicType.FrontTimeOven, Way.Usual),
            ("BirthdayCake", MechanicType.Fill, Way.Usual),
            ("BirthdayCake", MechanicType.FrontMixer, Way.Usual),
            ("BirthdayCake", MechanicType.Shapes, Way.Usual),
            ("BirthdayCake", MechanicType.Draw, Way.Usual),
            // The shelf's buttons swell in turn, then the hand drags one to the cake.
            ("BirthdayCake", MechanicType.Garnish, Way.Usual),
            ("Dumplings", MechanicType.DoughRollingMachine, Way.Usual),
            ("Dumplings", MechanicType.Filling, Way.Usual),
            ("Dumplings", MechanicType.TapConversion, Way.Usual),
            ("Dumplings", MechanicType.Transfer, Way.Usual),
            ("Dumplings", MechanicType.Steamer, Way.Usual),
            // The pieces go into the bowl first; the whisk comes once they are in.
            ("MonsterCookies", MechanicType.Mixer, Way.Usual),
            ("MonsterCookies", MechanicType.DrawMulti, Way.Usual),
            ("PotatoNoodles", MechanicType.Grater, Way.Usual),
            ("PotatoNoodles", MechanicType.Soup, Way.Usual),
            ("PotatoNoodles", MechanicType.TTP, Way.Usual),
            ("FishDonut", MechanicType.LayerDough, Way.Usual),
            // One shape of the dish's own: the dot grows, and the hand leads it round.
            ("FishDonut", MechanicType.MAS, Way.Usual),
            // A shelf of shapes: the hand taps each as it swells once all have come up.
            ("Pepperoni", MechanicType.MAS, new("the shelf swells", Early, Late + 1, (Early, Late + 1))),
            ("MagicRoll", MechanicType.LayerRice, Way.Usual),
            ("MagicRoll", MechanicType.Salt, Way.Usual),
            ("Porridge", MechanicType.Pour, Way.Usual),
            // The items come in one by one first; they swell in turn, then the hand taps one.
            ("MeatCookies", MechanicType.Press, Way.Swell(Early + 1, Late + 1.5f)),
            ("MeatCookies", MechanicType.TimeOven, Way.Usual),
            ("SpringRoll", MechanicType.PutAndSpread, Way.Usual),
            ("SpringRoll", MechanicType.TimeHobBubble, Way.Usual),
            ("Ratatouille", MechanicType.PluckFromTwig, Way.Usual),
            ("Ratatouille", MechanicType.SlicerPad, Way.Usual),
            ("Wok", MechanicType.TimeHob, Way.Usual),
            ("Popcorn", MechanicType.FryPopcorn, Way.Usual),
        ];

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_child_who_waits_is_shown_the_way_when_the_step_says(
        string dish,
        MechanicType mechanic,
        Way expected,
        bool isPhone
    )
    {
        var screen = isPhone ? ScreenShape.Phone : ScreenShape.Tablet;
        using var game = TestGame.AtStep(dish, mechanic, setup: new() { Screen = screen });
        var step = game.Cook.AwaitStep()!;
        var way = new WayShown(game);

        var waited = way.Wait(step, Time.Now, Patience);
        AssertShown(expected, waited);
        Assert.False(step.HasEnded, "The step ended by itself.");
    }

    /// <summary>Once a shape is picked from the shelf, the hand leads the dot round, the idle time after it has grown.</summary>
    [Fact]
    public void A_child_who_has_picked_a_shape_and_waits_is_led_round_it()
    {
        using var game = TestGame.AtStep("Pepperoni", MechanicType.MAS);
        var step = (MakeAShape)game.Cook.AwaitStep()!;
        game.Cook.PlayUntil(() => step.IsShapeSet);

        var chosen = Time.Now;
        AssertShown(new(Hint, Early, Late, (Early, Late)), new WayShown(game).Wait(step, chosen, Patience));
    }

    private static void AssertShown(Way expected, Waited waited)
    {
        var told = $"expected {expected}, but {waited}";
        Assert.True(waited.Way == expected.What, told);
        Assert.True(waited.ShownAfter >= expected.From && waited.ShownAfter <= expected.By, told);
        if (expected.Hand is not { } hand)
            Assert.True(waited.HandAfter is null, told);
        else
            Assert.True(waited.HandAfter >= hand.From && waited.HandAfter <= hand.By, told);
        // Once shown, the hint service waits its idle time again: a hand and a swell take a few seconds between.
        Assert.True(
            expected.Repeats ? waited.AgainAfter <= waited.ShownAfter + AgainBy : waited.AgainAfter is null,
            told
        );
    }
}
