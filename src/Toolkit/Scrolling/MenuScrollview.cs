/*
 * Lays items out in a row under a content node and moves that node to bring one of them to the
 * middle. CreateScrollView must come first, since it builds the nodes that the rest works on, and
 * touches go unheeded until SetTouchEnabled turns them on. Press, drag and release share _isMoving
 * and TouchReleased, from which OnPointerUp tells a snap after a drag, a click on the middle item
 * and a tap on another. While the row lies across, OnUpdate has its children reordered each frame,
 * so neighbours are found by sibling order.
 */
using System.Globalization;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Sound;

namespace Tamsel.Toolkit.Scrolling;

/// <summary>
/// A row of menu items that a finger drags and that settles with the item nearest the middle in the middle; a quick
/// fling carries it up to three items further. Laid out across, it goes round endlessly. A tap on the middle item is
/// its click, a tap on another brings that one to the middle. What the items do is the subclass's.
/// </summary>
public abstract partial class MenuScrollview : Component, IPressHandler, IDragHandler
{
    private const string ShortClipAddress = "mm_scroll_short";
    private const string LongClipAddress = "mm_scroll_long";
    private const float ReferenceSide = 1080;
    private const int OwnOrder = 100;
    private const float SettleSeconds = 1;
    /// <summary>
    /// Share of the view's height within which the middle item counts as being in the middle: about
    /// 0.85 units in a view 10 units high.
    /// </summary>
    private const float TapShare = 0.08499998f;
    /// <summary>
    /// Share of the screen's width from the press within which a drag must begin to take hold of
    /// the row: 216 pixels on a screen 1080 wide.
    /// </summary>
    private const float HoldShare = 0.2f;
    private const float StayShare = 0.2f;
    private const int FlingSteps = 3;
    private const int Samples = 4;
    /// <summary>
    /// Where the search for the nearest item starts; an item this far away or farther is never
    /// chosen.
    /// </summary>
    private const float NoFarther = 9999;
    private const float VerticalSecondsPerStep = 0.6f;

    /// <summary>
    /// Runs in step with _touchMoveTimeDeltas: AddSample adds to both and trims both, so that
    /// Velocity divides a path by the time it took.
    /// </summary>
    private readonly List<Vector2> _touchMoveDisplacements = [];
    private readonly List<float> _touchMoveTimeDeltas = [];
    private readonly CarouselOrder _carousel = new();

    [Authored("orientation")]
    private Orientation _orientation = Orientation.Horizontal;

    [Authored("scrollEase")]
    private ScrollEase _scrollEase = ScrollEase.BackOut;

    private float _spaceBtwObjects;
    private long _touchMovePreviousTimestamp;
    private float _touchTotalTimeThreshold = 0.5f;
    private bool _isMoving;
    private bool _bePressed;

    protected UiRect ScrollRectParent { get; private set; } = null!;
    protected UiRect ScrollRect { get; private set; } = null!;
    /// <summary>
    /// Set as soon as a move towards the item begins, so it may still be on its way to the middle.
    /// </summary>
    protected Node? NearestObjectInCenter { get; private set; }
    /// <summary>
    /// From one item to the next, measured on the first item's width; it serves as the length of a
    /// step for flings and for the time of a move.
    /// </summary>
    protected float DistanceBtwContents { get; private set; }
    protected float MaxPosition { get; private set; }
    protected Vector3 ScreenSizeInWrld { get; private set; }
    protected Vector2 StartTouchPos { get; private set; }
    protected Vector2 PrevPosition { get; private set; }
    /// <summary>
    /// How far the finger lies ahead of the row along its axis, fixed when the drag takes hold.
    /// </summary>
    protected float ScrollingDelta { get; private set; }
    /// <summary>
    /// False only between a press on the middle item and its release, by a click or by the start of
    /// a drag.
    /// </summary>
    protected bool TouchReleased { get; private set; } = true;
    protected bool TouchEnabled { get; private set; }
    protected AudioController AudioSourceManager { get; private set; } = null!;
    protected AudioClip? ScrollShortAC { get; private set; }
    protected AudioClip? ScrollLongAC { get; private set; }

    private List<Node> ScrollItems { get; } = [];
    private List<string> AllMenuItemsName { get; } = [];
    private List<Vector2> AllContentsAnchoredPosition { get; } = [];
    private List<Vector3> AllContentsPosition { get; } = [];

    private bool IsHorizontal => _orientation == Orientation.Horizontal;

    /// <summary>Builds the view over its node and lays the items out, <paramref name="spaceBtwObjects"/> apart.</summary>
    public void CreateScrollView(IReadOnlyList<Node> items, float spaceBtwObjects)
    {
        AudioSourceManager = AudioManager.AudioController;
        // Not awaited, so the row can be used before its clips arrive; SettleOn makes no sound
        // while the one it wants is null.
        LoadClipsAsync().Forget();
        _spaceBtwObjects = spaceBtwObjects;
        // BuildFrame sets ScrollRect, to which LayOut attaches the items, and LayOut also reads
        // the spacing stored above.
        BuildFrame();
        FitCanvas();
        LayOut(items);
    }

    public void SetTouchEnabled(bool isEnabled) => TouchEnabled = isEnabled;

    public void ScrollToItem(Node? item, bool withAnimation, float speed)
    {
        // A null item is passed over, so a caller may hand on what a search for a neighbour
        // returned.
        if (item is not null)
            MoveToMenuItem(item, withAnimation, speed);
    }

    public Node? GetCurrentObjectInCenter() => NearestObjectInCenter;

    /// <summary>
    /// Goes by sibling order and wraps round, so the last child is followed by the first.
    /// </summary>
    public Node? GetNextObjectToCenter() => Wrapped(+1);

    public Node? GetPreviousObjectToCenter() => Wrapped(-1);

    /// <summary>Null past either end of the row.</summary>
    public Node? GetObjectRelativeToCenter(int relativeIndex)
    {
        if (CenterIndex() is not { } index)
            return NearestObjectInCenter;

        // Unlike Wrapped, this does not go round: in a row of five with the middle item at index
        // 3, +1 gives the last child and +2 gives null.
        var wanted = index + relativeIndex;
        return wanted >= 0 && wanted < ScrollRect.Node.Children.Count ? ScrollRect.Node.Children[wanted] : null;
    }

    /// <summary>The world point under shares of the screen, counted from its lower left.</summary>
    public static Vector3 GetScreenInWorldPoint(float x, float y) =>
        Camera.Main.ScreenToWorld(new Vector2(x * Screen.Width, y * Screen.Height)).WithZ(0);

    /// <summary>A tap on the middle item.</summary>
    protected abstract void OnItemClicked(Node? item);

    protected abstract void OnItemPressed(Node? item);

    protected abstract void OnItemReleased(Node? item);

    /// <summary>The same, with what the finger actually lay on.</summary>
    protected abstract void OnInnerItemClicked(Node? hit);

    protected abstract void OnInnerItemPressed(Node? hit);

    protected abstract void OnInnerItemReleased(Node? hit);

    protected override void OnUpdate()
    {
        // ScrollRect is null until CreateScrollView has run, and updates may come before that. A
        // row laid out downwards is left in the order it was given.
        if (IsHorizontal && ScrollRect is { } content && content.Node.Children.Count > 1)
            _carousel.Step(content.Node, _spaceBtwObjects);
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        if (!TouchEnabled)
            return;

        StartTouchPos = PrevPosition = pointer.Position;
        // Only a press on the middle item is told to the subclass. On another item TouchReleased
        // stays true, which OnPointerUp takes as a wish to bring that item to the middle.
        if (ItemAt(pointer.Over, moveToIt: false) is { } item)
        {
            TouchReleased = false;
            OnInnerItemPressed(pointer.Over);
            OnItemPressed(item);
        }
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        if (!TouchEnabled)
            return;

        // The first drag event only takes hold; the row starts to follow with the next one.
        if (_isMoving)
            Follow(pointer);
        else if (Vector2.Distance(pointer.Position, StartTouchPos) < HoldShare * Screen.Width)
            TakeHold(pointer);
        // Kept last, since Follow measures the finger's step from the previous position.
        PrevPosition = pointer.Position;
    }

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        if (!TouchEnabled)
            return;

        // A drag is asked about first: Follow has set TouchReleased by then, and the release would
        // otherwise pass for a tap on another item.
        if (_isMoving)
            ReleaseAndSnap();
        else if (TouchReleased)
            ItemAt(pointer.Over, moveToIt: true);
        else
            Click(pointer.Over);
    }

    private Ease GetEase() => _scrollEase == ScrollEase.SineOut ? Ease.OutSine : Ease.OutBack;

    private async Task LoadClipsAsync()
    {
        ScrollShortAC = await DataLoad(ShortClipAddress);
        ScrollLongAC = await DataLoad(LongClipAddress);
    }

    private async Task<AudioClip?> DataLoad(string address)
    {
        // The wait ends with the component, through DestroyToken.
        using var handle = Addresses.LoadAsync<AudioClip>(address);
        return await handle.Until(DestroyToken);
    }

    private void BuildFrame()
    {
        var main = new Node("ScrollView_main");
        main.SetParent(Node, keepWorld: false);
        ScrollRectParent = main.UiRect;
        ScrollRectParent.SetAnchor(Anchor.Stretch);
        (ScrollRectParent.OwnSize, ScrollRectParent.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
        main.Add<UiGroup>();
        main.Add<Image>().Color = Color.Clear;

        var content = new Node("ScrollView_rect");
        content.SetParent(main, keepWorld: false);
        ScrollRect = content.UiRect;
    }

    private void FitCanvas()
    {
        var canvas = Node.GetOrAdd<Canvas>();
        (canvas.Space, canvas.Order) = (CanvasSpace.Camera, OwnOrder);
        var scaler = Node.GetOrAdd<CanvasScaler>();
        (scaler.ReferenceSize, scaler.Match) = (new Vector2(ReferenceSide), IsHorizontal ? 1 : 0);
    }

    private void LayOut(IReadOnlyList<Node> items)
    {
        // With no items there is no middle one, so NearestObjectInCenter stays null and
        // DistanceBtwContents stays 0.
        if (items.Count == 0)
            return;

        var offset = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.SetParent(ScrollRect.Node, keepWorld: false);
            item.MakeLastSibling();
            // The number is more than a label: CenterIndex finds the middle item by its name, so
            // names must stay unique within the row.
            item.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            ScrollItems.Add(item);
            var rect = item.UiRect;
            rect.AnchoredPosition = IsHorizontal ? new Vector2(offset, 0) : new Vector2(0, offset);
            // Each item is stepped past by its own size. Widths of 300 with a spacing of 50 give
            // 0, 350 and 700 across; heights of 300 give 0, -350 and -700 downwards.
            offset += IsHorizontal ? rect.Width + _spaceBtwObjects : -(rect.Height + _spaceBtwObjects);
            AllContentsAnchoredPosition.Add(rect.AnchoredPosition / 2);
            // CarouselOrder requires both a UiGroup and a Canvas on every child, to hide it and to
            // set its drawing order.
            item.GetOrAdd<UiGroup>();
            var own = item.GetOrAdd<Canvas>();
            (own.HasOwnOrder, own.Order) = (true, OwnOrder);
            AllMenuItemsName.Add(item.Name);
        }

        NearestObjectInCenter = items[0];
        DistanceBtwContents = _spaceBtwObjects + items[0].UiRect.Width;
        foreach (var half in AllContentsAnchoredPosition)
            AllContentsPosition.Add(Camera.Main.ScreenToWorld(half).WithZ(0));
    }

    /// <summary>The item that a hit lies in, if it is the middle one; a tap elsewhere may bring its item there.</summary>
    private Node? ItemAt(Node? hit, bool moveToIt)
    {
        var item = hit;
        // The hit may be a picture or a label deep inside an item, so the climb goes on through
        // the parents until it meets a node that LayOut took in, or runs out.
        while (item is not null && !ScrollItems.Contains(item))
            item = item.Parent;
        if (item is null)
            return null;

        // Being chosen is not enough: an item still gliding in is too far from the middle to be
        // clicked, and a tap on it settles the row on it afresh.
        if (item == NearestObjectInCenter && item.XY.Length() <= TapShare * ScreenUtils.ScreenSize().Y)
            return item;

        if (moveToIt)
            MoveToMenuItemOnTap(item);
        return null;
    }

    private void Follow(Pointer pointer)
    {
        // The first step of a drag lets go of the pressed item, once, so the subclass hears a
        // release without a click.
        if (!TouchReleased)
        {
            OnInnerItemReleased(pointer.Over);
            OnItemReleased(ItemAt(pointer.Over, moveToIt: false));
            TouchReleased = true;
        }
        if (!_bePressed)
            return;

        // Keeps the row under the finger: taken hold of at 400 with the row at -100, the delta is
        // 500, so a finger at 430 puts the row at -70.
        var along = Along(pointer.Position) - ScrollingDelta;
        ScrollRect.AnchoredPosition = IsHorizontal ? new Vector2(along, 0) : new Vector2(0, along);
        AddSample(pointer.Position - PrevPosition);
    }

    private void TakeHold(Pointer pointer)
    {
        (_bePressed, _isMoving) = (true, true);
        // Samples of an earlier drag would otherwise count towards this one's speed.
        _touchMoveDisplacements.Clear();
        _touchMoveTimeDeltas.Clear();
        _touchMovePreviousTimestamp = NowInMilliseconds();
        ScrollingDelta = Along(pointer.Position) - Along(ScrollRect.AnchoredPosition);
    }

    private void Click(Node? hit)
    {
        // Looked up again, as the finger may have slid off or the row may have moved since the
        // press; the subclass then gets null for the item. Releases are told before clicks.
        var item = ItemAt(hit, moveToIt: false);
        OnItemReleased(item);
        OnInnerItemReleased(hit);
        OnItemClicked(item);
        OnInnerItemClicked(hit);
        TouchReleased = true;
    }

    private void AddSample(Vector2 displacement)
    {
        var now = NowInMilliseconds();
        _touchMoveDisplacements.Add(displacement);
        _touchMoveTimeDeltas.Add((now - _touchMovePreviousTimestamp) / 1000f);
        _touchMovePreviousTimestamp = now;
        // Only the last four samples count, so the speed is that of the finger's end and not of
        // the whole drag.
        if (_touchMoveDisplacements.Count > Samples)
            _touchMoveDisplacements.RemoveAt(0);
        if (_touchMoveTimeDeltas.Count > Samples)
            _touchMoveTimeDeltas.RemoveAt(0);
    }

    /// <summary>Pixels a second over the last samples; none for samples that took half a second or more.</summary>
    private Vector2 Velocity()
    {
        var seconds = _touchMoveTimeDeltas.Sum();
        // Samples that all fall within one millisecond add up to zero time, which must not be
        // divided by.
        if (seconds == 0 || seconds >= _touchTotalTimeThreshold)
            return Vector2.Zero;

        return _touchMoveDisplacements.Aggregate(Vector2.Zero, static (sum, step) => sum + step) / seconds;
    }

    private void ReleaseAndSnap()
    {
        // An empty step that adds the time since the last move, so a finger that rested before
        // letting go flings less or not at all. Steps of 30, 30, 30 and 0 pixels at 0.02 seconds
        // each give 90 / 0.08 = 1125 pixels a second.
        AddSample(Vector2.Zero);
        (_isMoving, _bePressed) = (false, false);
        var velocity = Velocity();
        MaxPosition = FlingSteps * DistanceBtwContents;

        // A fling to the right (or up) is held to three steps; one the other way is not.
        var fling = MathF.Min(MaxPosition, Along(velocity) / 2);
        var centre = Screen.Size / 2;
        // The fling is laid off from the screen's centre: 1125 pixels a second on a screen 1920
        // wide aims at 960 + 562.5 = 1522.5, if three steps are no shorter than 562.5.
        var target = IsHorizontal
            ? new Vector2(centre.X + fling, ScrollRect.AnchoredPosition.Y)
            : new Vector2(ScrollRect.AnchoredPosition.X, centre.Y + fling);
        var c = Along(Camera.Main.ScreenToWorld(target).XY);
        ScreenSizeInWrld = Camera.Main.ScreenToWorld(Screen.Size).WithZ(0);
        // With the camera on the origin, c is how far the row should travel in world units, and
        // the item now at -c would end in the middle. In a view 10 units high the corner lies at
        // 5, so anything under 1 counts as no fling and the item nearest the middle wins.
        var offset = MathF.Abs(c) < StayShare * ScreenSizeInWrld.Y ? 0 : -c;

        var (nearest, distance) = ((Node?)null, NoFarther);
        foreach (var child in ScrollRect.Node.Children)
        {
            var away = MathF.Abs(Along(child.XY) - offset);
            // The comparison is strict, so of two items equally far away the earlier sibling is
            // taken.
            if (away < distance)
                (nearest, distance) = (child, away);
        }
        if (nearest is not null)
            SettleOn(nearest);
    }

    private void MoveToMenuItemOnTap(Node item) => SettleOn(item);

    // Brings an item to the middle by moving the row, on top of any other move of it.
    private void SettleOn(Node item)
    {
        var away = Along(item.XY);
        var screen = ScreenUtils.ScreenSize();
        // A move shorter than the view along the row's axis gets the short clip, any longer one
        // the long clip.
        var clip = MathF.Abs(away) < (IsHorizontal ? screen.X : screen.Y) ? ScrollShortAC : ScrollLongAC;
        if (clip is not null)
            AudioSourceManager.PlayAudioClip2D(clip);

        var content = ScrollRect.Node;
        // Stops a settling still under way, whose steps would add to the new ones. The row then
        // goes on from where it stands, as away was measured there.
        content.KillTweens();
        NearestObjectInCenter = item;
        var moved = 0f;
        Tween.Value(0, -away, SettleSeconds, Shift).Eased(GetEase()).For(content);

        void Shift(float sum)
        {
            // The tween hands over the sum so far, and only the growth since the last call is
            // added. With away at 3, sums of -1 and -2.5 move the row by -1 and then -1.5; an
            // overshoot past -3 is taken back by steps the other way.
            var step = sum - moved;
            content.XY += IsHorizontal ? new Vector2(step, 0) : new Vector2(0, step);
            moved = sum;
        }
    }

    private void MoveToMenuItem(Node item, bool withAnimation, float speed)
    {
        NearestObjectInCenter = item;
        var (node, content) = (item.UiRect.AnchoredPosition, ScrollRect.AnchoredPosition);
        // The row takes the opposite of the item's place within it, so the two cancel out: an item
        // at 700 is in the middle once the row is at -700.
        var target = IsHorizontal ? new Vector2(-node.X, content.Y) : new Vector2(content.X, -node.Y);
        if (!withAnimation)
        {
            ScrollRect.AnchoredPosition = target;
            return;
        }

        // Across, speed is the seconds for each step: an item at 700 with steps of 350 and a speed
        // of 0.3 takes 0.6 seconds. A row laid out downwards ignores speed and uses
        // VerticalSecondsPerStep.
        var seconds = IsHorizontal
            ? node.X / DistanceBtwContents * speed
            : MathF.Abs(node.Y / DistanceBtwContents * VerticalSecondsPerStep);
        ScrollRect.Node.KillTweens();
        ScrollRect.MoveAnchored(target, MathF.Max(seconds, 0)).Eased(GetEase());
    }

    private Node? Wrapped(int step)
    {
        if (CenterIndex() is not { } index)
            return NearestObjectInCenter;

        var children = ScrollRect.Node.Children;
        // Adding the count keeps a step back from the first child above zero: of five children,
        // index 0 and step -1 give 4, and index 4 and step +1 give 0.
        return children[(index + step + children.Count) % children.Count];
    }

    /// <summary>
    /// Found anew on each call, because the carousel changes the sibling order as the row turns.
    /// Null if the row is empty or has no child of that name.
    /// </summary>
    private int? CenterIndex()
    {
        var children = ScrollRect.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Name == NearestObjectInCenter?.Name)
                return i;
        }
        return null;
    }

    private float Along(Vector2 point) => IsHorizontal ? point.X : point.Y;

    /// <summary>
    /// Whole milliseconds, so two moves close together may show no time between them; Velocity
    /// allows for that.
    /// </summary>
    private static long NowInMilliseconds() => (long)(Time.RealNow * 1000);
}
