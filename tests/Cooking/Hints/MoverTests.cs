/*
 * Plays the hint movers on the hint table and checks the way of the hand, the time of its strokes,
 * the rest of the items they move and the look of the ghosts. Static tables pair a name with a
 * factory and the outcome to expect; the theories receive only names and look the rest up, because
 * a mover can be made only from a live table. `_table.Play` registers a mover and starts it at
 * once, and its task completes when the run ends or is cancelled when the run is stopped.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Cooking.Mechanics.Layer;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Engine.Painting;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Tests.Cooking.Hints;

public sealed class MoverTests : IDisposable
{
    /// <summary>
    /// These places repeat those of the nodes in the fixture scene, so moving a node there means
    /// changing its vector here.
    /// </summary>
    private static readonly Vector2 Tomato = new(-5, 2);
    private static readonly Vector2 Carrot = new(-5, -2);
    private static readonly Vector2 Bottle = new(-2, 1);
    private static readonly Vector2 Dough = new(3, 0);
    /// <summary>
    /// The points of the path authored in the scene, which `Hint.Path` follows by itself; other
    /// movers get them through a delegate.
    /// </summary>
    private static readonly Vector2[] Path = [new(1, -1), new(3, 2), new(5, -1)];

    // Each with the places that its hand must visit, in order.
    private static readonly Dictionary<string, (Func<HintTable, IHintMover> Make, Vector2[] Route)> Gestures = new()
    {
        ["tap"] = (t => Hint.Tap(t["Tomato"]), [Tomato]),
        ["drag"] = (t => Hint.Drag(t["Tomato"], t["Dough"]), [Tomato, Dough]),
        ["match"] = (t => Hint.Match([t["Tomato"], t["Bottle"]], [t["Dough"]]), [Bottle, Dough]),
        ["provided"] = (
            t => new CrusherFillDragHint(ToDough(t, "Tomato"), true, () => t.Items("Carrot")[0]),
            [Carrot, Dough]
        ),
        ["carry"] = (t => new NoReleaseDragHint(new(t.Items("Tomato"), t.Items("Carrot", "Dough"))), [Tomato, Dough]),
        ["carry whole"] = (t => new NoReleasePrefabDragHint(ToDough(t, "Pin", "Pin")), [new(0, -4), Dough]),
        ["fill"] = (t => new FillCustomHint(ToDough(t, "Bottle")), [Bottle, Dough]),
        ["mixer"] = (t => new FrontMixerCustomHint(ToDough(t, "Bottle"), gripHeight: 1), [new(-2, 2), Dough]),
        ["stroke"] = (t => Hint.Stroke(t["Carrot"], t["Dough"]), [Carrot, Dough]),
        ["rub"] = (t => Hint.Rub(t["Tomato"], t["Carrot"]), [Tomato, Carrot, Tomato, Carrot, Tomato]),
        ["swipe"] = (t => new DrawingV2DragHint(new(t.Items("Dough")), true, 0.5f), [new(3, 0.5f), new(3, -0.5f)]),
        ["points"] = (t => new MoveByPathHint(new([], () => Path)), Path),
        ["path"] = (t => Hint.Path(), Path),
        ["cells"] = (t => new EmptyCellsHint(new(t.Items("Area"), () => Path)), [Dough, Path[0], Dough, Path[1]]),
        ["roll"] = (t => new LayerCustomHint(new(t.Items("Pin", "Area"))), [new(0, -4), Path[1], Path[2]]),
        ["paint"] = (Paint, Path),
    };

    // Each on an item of its own size, but the pulse to full size, which is for an item that rests at it.
    private static readonly Dictionary<string, (Func<HintTable, IHintMover> Make, string Item)> Wiggles = new()
    {
        ["pulse"] = (t => Hint.Pulse(t["Tomato"]), "Tomato"),
        ["long pulse"] = (t => new CrusherLongPulseHint(new(t.Items("Tomato"))), "Tomato"),
        ["pulse to full size"] = (t => new PulseSubject(new(t.Items("Carrot")), true), "Carrot"),
        ["dip"] = (t => new MoveSubject(new(t.Items("Tomato")), true), "Tomato"),
        ["hop"] = (t => new ScaleInOrderHint(new(t.Items("Tomato")), scale: 1, jumpHeight: 0.3f), "Tomato"),
        ["pop"] = (t => new ScaleInRandomOrderHint(new(t.Items("Tomato"))), "Tomato"),
        ["shake"] = (t => new ShakeSubjectHint(new(t.Items("Tomato"), null)), "Tomato"),
    };

    // Each with the speed of its settings, the stretch that it strokes, and the seconds that the stretch takes.
    private static readonly Dictionary<string, (Func<HintTable, IHintMover> Make, Vector2 From, Vector2 To)> Strokes =
        new()
        {
            ["rub at its speed"] = (
                t => new GraterUpDownHint(new([], new HintSegment(Carrot, Carrot + 4 * Vector2.UnitX)), 3),
                Carrot,
                Carrot + 4 * Vector2.UnitX
            ),
            ["swipe no quicker than its floor"] = (
                t => new DrawingV2DragHint(new(t.Items("Dough")), true, 0.5f),
                new(3, 0.5f),
                new(3, -0.5f)
            ),
            ["authored path half as fast again"] = (t => Hint.Path(), Path[0], Path[1]),
        };

    private readonly HintTable _table = new();

    public static TheoryData<string> GestureNames => [.. Gestures.Keys];
    public static TheoryData<string> WiggleNames => [.. Wiggles.Keys];

    /// <summary>
    /// Distance over speed gives the time. The rub covers 4 units at 8, which is 0.5 seconds. The
    /// swipe covers 1 unit at 10, but may not take less than 0.3. The first stretch of the path is
    /// √13 = 3.606 long and runs at 2 * 1.5 = 3, which is 1.202.
    /// </summary>
    public static TheoryData<string, float, float> StrokeTimes =>
        new()
        {
            { "rub at its speed", 8, 0.5f },
            { "swipe no quicker than its floor", 10, 0.3f },
            { "authored path half as fast again", 2, 1.202f },
        };

    private TestGame Game => _table.Game;

    public void Dispose() => _table.Dispose();

    [Theory]
    [MemberData(nameof(GestureNames))]
    public void The_hand_goes_its_way_and_leaves_nothing_behind_even_if_stopped(string gesture)
    {
        // A route shows which item the mover picks and where it grips it. The match starts at the
        // bottle, 5.1 from the dough, and not at the tomato, 8.2 away; the mixer grips 1 above its
        // bottle, at (-2, 2).
        var (make, route) = Gestures[gesture];
        var mover = make(_table);
        var shown = _table.Play(mover);
        // Each wait goes on from where the last one ended, so places count in order and the
        // returns of the rub count separately. A hand that finishes before reaching a place fails.
        foreach (var place in route)
            Game.WaitUntil(() => !shown.IsCompleted && Vector2.Distance(_table.Hand.XY, place) < 0.01f, 10);
        Game.Await(shown);

        // A preview that fades as the hand goes may take a moment longer.
        Game.Wait(0.5f);
        AssertTidy();

        // The same mover plays again, so nothing left from its first run may disturb the second,
        // which is stopped half a second in.
        var stopped = _table.Play(mover);
        Game.Wait(0.5f);
        Assert.True(_table.Hand.Active);
        _table.Service.DisableAllHints();
        Assert.False(_table.Hand.Active);
        // A stopped run must end as cancelled, not as completed.
        Assert.True(Game.Await(stopped.WasCancelled()));
        AssertTidy();
    }

    [Theory]
    [MemberData(nameof(StrokeTimes))]
    public void A_stroke_takes_the_time_that_its_speed_gives(string stroke, float speed, float seconds)
    {
        var (make, from, to) = Strokes[stroke];
        // The settings are a shared loaded object, so the speed set here is the one that `Play`
        // passes on.
        _table.WithPath.MovingSpeed = speed;
        _table.Play(make(_table)).Forget();
        Game.WaitUntil(() => _table.Hand.Active && IsAt(from));
        Game.WaitUntil(() => !IsAt(from));

        // The wait above ends with the first step away from the start already taken, so the count
        // begins at 1.
        var frames = 1;
        for (; !IsAt(to); frames++)
            Game.Step();
        // With 60 steps a second, the result may be one frame off: 0.3 seconds are 18 frames, and
        // 17 or 19 pass too.
        Assert.Equal(seconds, frames / 60f, 1 / 60f + 0.001f);

        bool IsAt(Vector2 place) => Vector2.Distance(_table.Hand.XY, place) < 0.001f;
    }

    [Theory]
    [MemberData(nameof(WiggleNames))]
    public void An_item_that_wiggles_comes_to_rest_even_if_stopped(string wiggle)
    {
        var (make, name) = Wiggles[wiggle];
        var item = _table[name];
        var rest = (item.LocalPosition, item.LocalScale);
        // The first round lets the wiggle play out and the second ends it by a tap on the item;
        // both must bring back the exact position and scale.
        foreach (var isStopped in new[] { false, true })
        {
            var shown = _table.Play(make(_table));
            // A few steps make sure that the item has left its rest, or the comparison at the end
            // would prove nothing.
            Game.Step(4);
            Assert.NotEqual(rest, (item.LocalPosition, item.LocalScale));

            if (isStopped)
                Game.Finger.Tap(item);
            // A tapped run must be over already, hence no time to wait, while one that plays out
            // gets four seconds.
            Assert.Equal(isStopped, Game.Await(shown.WasCancelled(), isStopped ? 0 : 4));
            // After a stop the item may take a moment to settle.
            Game.Wait(0.3f);
            Assert.Equal(rest, (item.LocalPosition, item.LocalScale));
        }
    }

    [Fact]
    public void An_endless_wave_runs_until_it_is_stopped_even_when_its_items_are_gone()
    {
        var shown = _table.Play(new InfiniteScaleInOrderHint(new(_table.Items("Tomato"))));
        Game.Wait(10);
        Assert.True(_table.Service.IsShowing);

        // With its item gone the wave has nothing left to scale, yet its task must stay pending
        // and not complete; only disabling the hints ends it, as cancelled.
        _table["Tomato"].Destroy();
        Game.Wait(1);
        Assert.False(shown.IsCompleted);

        _table.Service.DisableAllHints();
        Assert.True(Game.Await(shown.WasCancelled(), 0.1f));
    }

    [Fact]
    public void Queries_pass_over_items_that_are_done_gone_hidden_or_of_another_key()
    {
        // The bottle and the pin are nearest to the dough, at about 5.1 and 5, but one gets
        // another key and the other is destroyed. Tomato and carrot are equally far, at 8.2, and
        // the earlier in the list wins, until it is no longer eligible.
        var data = ToDough(_table, "Tomato", "Carrot", "Bottle", "Pin", "Area");
        var (tomato, carrot, dough) = (data.Subjects[0], data.Subjects[1], data.Targets[0]);
        data.Subjects[2].SetKeyName("drink");
        _table["Pin"].DestroyNow();
        Assert.Same(tomato, data.GetClosestSubject(dough));

        tomato.SetEligibility(false);
        Assert.Same(carrot, data.GetClosestSubject(dough));

        dough.SetEligibility(false);
        // Without an eligible target there is nothing to drag, so the run is complete as soon as
        // it has started.
        Assert.True(_table.Play(new RandomTargetDragHint(data, true)).IsCompleted);
    }

    [Theory]
    [InlineData(false, null, "bakery")]
    [InlineData(false, "magic", "magic")]
    [InlineData(true, "magic", "bakery")]
    public void A_ghost_wears_the_right_skin(bool isWaffle, string? own, string expected)
    {
        // The skin that the bottle wears itself goes before the custom one in the fill hint, and
        // the custom one serves only when there is none. The waffle hint takes the custom skin in
        // either case.
        _table["Bottle"].Require<Rig>().Skin = own;
        var data = ToDough(_table, "Bottle");
        var mover = isWaffle ? new TimeWaffleCustomHint(data) : new FillCustomHint(data);
        mover.SetCustomSkin("bakery");
        _table.Play(mover).Forget();

        Assert.Equal(expected, _table.Ghost!.Require<Rig>().Skin);
    }

    [Theory]
    [InlineData(PackType.Magic, "magic")]
    [InlineData(PackType.Bakery, "bakery")]
    [InlineData(PackType.Pizzeria, "bakery")]
    public void A_mixers_ghost_wears_its_restaurants_skin_or_the_bakerys(PackType pack, string expected)
    {
        // `GetInstance` is static, so this game must be current for the pack to land in its own
        // progress data, where the mixer hint looks for it.
        Game.App.MakeCurrent();
        ControllerProgressData.GetInstance().SetCurrentPackType(pack);
        _table.Play(new FrontMixerCustomHint(ToDough(_table, "Bottle"))).Forget();

        Assert.Equal(expected, _table.Ghost!.Require<Rig>().Skin);
    }

    [Fact]
    public void A_rolling_pin_turns_across_each_stretch_pushed_then_pulled_back()
    {
        _table.Play(new LayerCustomHint(new(_table.Items("Pin", "Area")))).Forget();
        Game.WaitUntil(() => Vector2.Distance(_table.Hand.XY, Path[1]) < 0.01f);
        var pin = _table.Ghost!;
        // The way from (0, -4) to (3, 2) points at 63.4 degrees, so the pin lies at -26.6, across
        // it.
        Assert.Equal(Angle(Path[1] - new Vector2(0, -4)) - 90, pin.Rotation, 1);

        Game.WaitUntil(() => Vector2.Distance(_table.Hand.XY, Path[2]) < 0.01f);
        // The next stretch points at -56.3 degrees, and adding 90 gives 33.7. The pin thus turns
        // by some 60 degrees between the stretches; subtracting again would turn it by about 120.
        Assert.Equal(Angle(Path[2] - Path[1]) + 90, pin.Rotation, 1);

        static float Angle(Vector2 way) => float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
    }

    [Fact]
    public void A_ghost_of_a_sprite_after_one_of_an_item_of_parts_is_the_sprite_alone()
    {
        var subjects = _table.Items("Pin");
        var mover = new RandomSubjectDragHint(new(subjects, _table.Items("Dough")), true);
        _table.Play(mover).Forget();
        Assert.True(_table.Ghost is { Active: true, Children: [{ Name: "Body" }] });

        // The mover reads its subjects from this list at each run, so swapping the first entry
        // changes what it drags next. The pin is made of parts and its ghost has a child, which
        // must not linger under the ghost of the tomato, a single sprite.
        subjects[0] = _table.Items("Tomato")[0];
        _table.Play(mover).Forget();
        Assert.True(_table.Ghost is { Active: true, Children: [] } ghost && ghost.Get<SpriteRenderer>() is not null);
    }

    [Fact]
    public void A_dough_bottles_ghost_keeps_its_colour_against_its_animation()
    {
        var red = new Color(1, 0, 0, 1);
        _table["Bottle"].Require<Rig>().FindSlot("body")!.Color = red;
        _table.Play(new DoughRollingDragHint(ToDough(_table, "Bottle"))).Forget();
        // Half a second lets the ghost's animation run, which must not paint over the colour taken
        // from the bottle.
        Game.Wait(0.5f);

        Assert.Equal(red, _table.Ghost!.Require<Rig>().FindSlot("body")!.Color);
    }

    [Fact]
    public void A_carried_tools_parts_fade_out_with_it()
    {
        var subjects = _table.Items("Sprayer", "Carrot");
        _table.Play(new NoReleasePrefabDragHint(new(subjects, _table.Items("Dough")))).Forget();
        // Waits until the hose can be seen, so that there is an alpha to fall from.
        Game.WaitUntil(() => _table.Ghost is { Active: true } && Picture("Hose").Alpha > 0);
        var shown = Picture("Hose").Alpha;

        // Catches the ghost in the middle of its fade, below half of the hose's first alpha and
        // still active. The hose must then have lost at least a quarter of its own, which leaves
        // room for a part that lags behind the whole.
        Game.WaitUntil(() => Picture().Alpha < shown / 2, 5);
        Assert.True(_table.Ghost!.Active);
        Assert.InRange(Picture("Hose").Alpha, 0, shown * 0.75f);

        SpriteRenderer Picture(string? part = null) =>
            (part is null ? _table.Ghost! : _table.Ghost!.Find(part)!).Require<SpriteRenderer>();
    }

    [Fact]
    public void A_pulse_rests_during_a_stroke()
    {
        var pulse = _table["Carrot"].Require<Pulse>();
        var shown = _table.Play(new EndToEndDragHint(new(_table.Items("Carrot"), new HintSegment(Carrot, Dough))));
        // Read without a step in between, so the pulse must pause in the very call that starts the
        // stroke, and be playing again once the stroke is over.
        Assert.False(pulse.IsPlaying);
        Game.Await(shown);
        Assert.True(pulse.IsPlaying);
    }

    [Fact]
    public void Each_painted_preview_starts_clean()
    {
        var (mover, preview) = (Paint(_table), _table["Preview"].Require<Paintable>());
        Game.Await(_table.Play(mover));
        Assert.True(preview.IsPaintedAt(Path[1]));

        // The preview still holds the paint of the finished run, and starting the mover again must
        // wipe it before the first step.
        _table.Play(mover).Forget();
        Assert.Equal(0, preview.Painted);
    }

    [Fact]
    public void The_serving_hint_follows_its_dish_and_then_carries_it_to_the_guest()
    {
        // The runner has put its own context in place since the game was made in the constructor.
        Game.App.MakeCurrent();
        var (hint, plate) = (Game.Find<HintGameMenu>(), _table["Plate"]);
        var picture = _table["Carrot"].Require<SpriteRenderer>().Sprite!;
        hint.PlayAnimationHint(plate, Dough, new(256), picture, 1);
        // The plate moves after the hint has started, so a hint that had only noted the plate's
        // first place would be a unit off.
        plate.XY += Vector2.UnitX;
        Game.Wait(1);
        Assert.Equal(0, Vector2.Distance(plate.XY, hint.Node.XY), 0.01f);

        Game.WaitUntil(() => !hint.Node.Active, 3);
        Assert.Equal(0, Vector2.Distance(Dough, hint.Node.XY), 0.01f);

        // This round is cut short, and the hint must then be hidden and also out of the plate's
        // children, where it would go on following the dish.
        hint.PlayAnimationHint(plate, Dough, new(256), picture, 1);
        ControllerProgressData.GetInstance().IncrementCompleteGameCount();
        hint.DeactivateHint();
        Assert.False(hint.Node.Active);
        Assert.False(hint.Node.IsWithin(plate));
    }

    private static ExpandedHintData ToDough(HintTable table, params string[] subjects) =>
        new(table.Items(subjects), table.Items("Dough"));

    private static IHintMover Paint(HintTable table) =>
        new DrawByPrefabPathHint(
            new(
                table.Items("Preview"),
                table["Brush"].Require<Brush>(),
                table.Game.App.Content.Load<Sprite>("/ingredients/dough/round-cooked.svg")
            )
        );

    /// <summary>
    /// The scene's helpers for painting and rolling must be hidden again along with the hand.
    /// `Ghost` finds active nodes only, so a ghost kept hidden for a later run passes.
    /// </summary>
    private void AssertTidy()
    {
        Assert.Null(_table.Ghost);
        Assert.All(
            [_table.Hand, _table["Area"], _table["Preview"], _table["Brush"]],
            node => Assert.False(node.Active)
        );
    }
}
