/*
 * Drives simulated fingers over buttons, graphics and colliders and checks who is hit, selected,
 * clicked or dragged. Scenes come from YAML, mostly with ButtonYaml's 200-wide button in the
 * middle of the screen; Outside lies 400 to the right, clear of it. Small components at the end of
 * the class observe the engine from within: one samples the selection during updates, one writes
 * down pointer events, and one replaces the rule for admitting touches.
 */
namespace Tamsel.Tests.Engine.UI;

public sealed class PointerTests
{
    private const string ButtonYaml = "Go: { UiRect: { size: 200 }, Image: , Button: { pressedScale: 1.1 } }";

    private static Vector2 Middle => UiScene.Middle;
    private static Vector2 Outside => Middle + new Vector2(400, 0);

    [Fact]
    public void A_button_is_selected_from_before_the_update_of_the_press_until_its_click()
    {
        using var game = UiScene.With(ButtonYaml);
        var go = game.Find("Go");
        var watcher = go.Add<SelectionWatcher>();
        List<Node?> selectedAtClick = [];
        // The selection is noted inside the click handler, because it must still be there at that
        // moment and be gone by the next look of the watcher.
        go.Require<Button>().OnClick.Raised += () => selectedAtClick.Add(Pointers.Selected);

        game.Finger.Press(go);
        // The watcher reads the selection in its own update, so seeing the button here means that
        // the press was handled before that update.
        Assert.Equal((go, new Vector2(1.1f)), (watcher.Seen, go.LocalScale));
        game.Finger.Lift();

        Assert.Equal([go], selectedAtClick);
        Assert.Equal((null, Vector2.One), (watcher.Seen, go.LocalScale));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("disabled")]
    [InlineData("muted")]
    [InlineData("events off")]
    [InlineData("focus lost")]
    public void An_interrupted_press_neither_clicks_nor_stays_selected(string interruption)
    {
        using var game = UiScene.With(ButtonYaml);
        var button = game.Find<Button>();
        // No count is kept; a click would show itself as a logged error.
        button.OnClick.Raised += () => Log.Error("Clicked.");
        // The cases stop the press at different levels: the node, the button, a group above it,
        // the dispatcher, and the focus of the whole app.
        Action interrupt = interruption switch
        {
            "hidden" => () => button.Node.Active = false,
            "destroyed" => button.Node.DestroyNow,
            "disabled" => () => button.Interactable = false,
            "muted" => () => game.Find("Ui").Add<UiGroup>().Interactable = false,
            "events off" => () => game.Find("Ui").Add<EventDispatcher>().Enabled = false,
            _ => () => game.App.SetFocus(false),
        };

        game.Finger.Press(Middle);
        interrupt();
        game.Step();

        Assert.Null(Pointers.Selected);
        // Lifting comes after the interruption, since only a release could still turn the press
        // into a click.
        game.Finger.Lift();
    }

    [Fact]
    public void Sliding_off_or_on_is_no_click_and_two_fingers_are_one()
    {
        using var game = UiScene.With(ButtonYaml);
        var clicks = 0;
        game.Find<Button>().OnClick.Raised += () => clicks++;

        // A click needs both press and release on the button, so neither leaving it nor arriving
        // on it counts.
        game.Finger.Drag(Middle, Outside);
        game.Finger.Drag(Outside, Middle);
        Assert.Equal(0, clicks);

        game.Fingers[0].Press(Middle);
        game.Fingers[1].Press(Middle);
        // The first finger to lift leaves the button held by the other, and the pair together
        // yields a single click.
        game.Fingers[0].Lift();
        game.Fingers[1].Lift();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("UiRect: { size: 50 }, Image: { color: FFFFFF00 }", "Cover")]
    [InlineData("UiRect: { size: 50 }, Image: { catchesPointer: false }", "Go")]
    [InlineData("UiRect: { size: 50 }, Image: , UiGroup: { catchesPointer: false }", "Go")]
    [InlineData("UiRect: { size: 50 }, Image: , scale: 0", "Go")]
    [InlineData("UiRect: { size: 50 }, Image: , Canvas: { hasOwnOrder: true, order: -1 }", "Go")]
    [InlineData("position: [90, 0], RectClip: , children: { In: { UiRect: { size: 500 }, Image: } }", "Go")]
    [InlineData(
        "position: [90, 0], RectClip: , children: { In: { UiRect: { size: 500 }, Image: , Canvas: { hasOwnOrder: true } } }",
        "In"
    )]
    public void The_frontmost_graphic_that_can_be_reached_is_hit(string cover, string hit)
    {
        // Cover is written after Go and so lies in front of it unless its canvas order says
        // otherwise. A fully transparent image still catches the pointer.
        using var game = UiScene.With($"{ButtonYaml}\nCover: {{ {cover} }}");

        // The clip is shifted by 90 and ends short of the middle, which hides that part of In from
        // the pointer. Given a canvas with its own order, In escapes the clip and is hit.
        Assert.Equal(hit, Pointers.NodeAt(Middle)?.Name);
        Assert.False(Pointers.IsOverUi(Outside));
    }

    [Fact]
    public void Events_rise_to_the_handler_in_order_and_a_small_slip_is_no_drag()
    {
        using var game = UiScene.With("Box: { EventDiary: , children: { Face: { UiRect: { size: 200 }, Image: } } }");
        var diary = game.Find<EventDiary>().Lines;

        // Face has no handlers, so the events climb to the diary on Box. A slip of 10 stays below
        // the drag threshold and still clicks.
        game.Finger.Drag(Middle, Middle + new Vector2(10, 0));
        Assert.Equal(["enter", "down", "up", "click", "exit"], diary);

        diary.Clear();
        game.Finger.Drag(Middle, Outside);
        // Distinct folds repeated "drag" entries into one. A real drag ends without a "click", and
        // "exit" comes before "up" because the finger has left by then.
        Assert.Equal(["enter", "down", "begin", "drag", "exit", "up", "end"], diary.Distinct());
    }

    [Fact]
    public void Signals_bound_in_content_work_on_a_camera_canvas()
    {
        using var game = TestGame.WithNodes(
            """
            Ui:
              Canvas: { space: Camera }
              children:
                Tick: { active: false }
                Box: { position: [-300, 0], UiRect: { size: 100 }, Image: , Button: { onClick: Tick.Show } }
                Pad: { position: [300, 0], UiRect: { size: 100 }, Image: , Button: { onClick: Box.Hide } }
            """
        );
        var box = game.Find("Box");

        // Box has to be tapped first, as the tap on Pad hides it.
        game.Finger.Tap(box);
        game.Finger.Tap(game.Find("Pad"));

        Assert.True(game.Find("Tick").Active);
        Assert.False(box.Active);
    }

    [Theory]
    [InlineData("space: Overlay, order: -5", false)]
    [InlineData("space: Camera, order: 5", false)]
    [InlineData("space: Camera, order: -5", true)]
    public void A_collider_is_clicked_unless_a_graphic_is_drawn_over_it(string canvas, bool isClicked)
    {
        using var game = TestGame.WithNodes(
            $$"""
            Tomato:
              SpriteRenderer: { sprite: /showcase/tomato.svg }
              CircleCollider:
              EventDiary:
            Ui:
              Canvas: { {{canvas}} }
              children:
                Sheet: { UiRect: { anchor: Stretch }, Image: }
            """
        );

        game.Finger.Tap(game.Find("Tomato"));

        // The sheet covers the screen, so only drawing order decides. An overlay lies above the
        // world even at order -5, whereas a camera canvas at -5 lies behind the tomato and lets
        // the tap through.
        Assert.Equal(isClicked, game.Find<EventDiary>().Lines.Contains("click"));
    }

    [Fact]
    public void A_dispatcher_can_hand_the_interface_to_the_newest_finger()
    {
        using var game = UiScene.With($"{ButtonYaml}\nEvents: {{ NewestFingerOnly: }}");
        game.Find<Button>().OnClick.Raised += () => Log.Error("Clicked.");

        game.Fingers[0].Press(Middle);
        game.Fingers[1].Press(Outside);

        // The second finger landed beside the button, yet admitting it must cancel the first
        // finger's hold. Lifting that finger afterwards must not click.
        Assert.False(game.Find<Button>().IsHeld);
        game.Fingers[0].Lift();
    }

    private sealed class NewestFingerOnly : EventDispatcher
    {
        /// <summary>
        /// Holds -1 until a first touch is admitted, so the first Cancel is called with an id that
        /// belongs to no earlier finger.
        /// </summary>
        private int _newest = -1;

        protected internal override bool Admits(Touch touch)
        {
            // The previous finger is cancelled before the new id is stored; the other way round,
            // the new touch would cancel itself.
            Pointers.Cancel(_newest);
            _newest = touch.Id;
            return true;
        }
    }

    private sealed class SelectionWatcher : Component
    {
        public Node? Seen { get; private set; }

        protected override void OnUpdate() => Seen = Pointers.Selected;
    }

    /// <summary>
    /// Handles press, click, hover and drag together, so the order of different kinds of events can
    /// be read from one list.
    /// </summary>
    private sealed class EventDiary : Component, IPressHandler, IClickHandler, IHoverHandler, IDragHandler
    {
        public List<string> Lines { get; } = [];

        public void OnPointerDown(Pointer pointer) => Lines.Add("down");

        public void OnPointerUp(Pointer pointer) => Lines.Add("up");

        public void OnClick(Pointer pointer) => Lines.Add("click");

        public void OnPointerEnter(Pointer pointer) => Lines.Add("enter");

        public void OnPointerExit(Pointer pointer) => Lines.Add("exit");

        public void OnBeginDrag(Pointer pointer) => Lines.Add("begin");

        public void OnDrag(Pointer pointer) => Lines.Add("drag");

        public void OnEndDrag(Pointer pointer) => Lines.Add("end");
    }
}
