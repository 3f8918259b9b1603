/*
 * Runs a step in which one or more fingers drag pieces onto the plates that want them. BeginToCook
 * attaches the touch handlers and starts SetUpAsync. OnHold enters a piece in _currentItems under
 * its finger, OnDrag moves it, and OnRelease lets the plates judge their pieces before it decides
 * what becomes of the released one. The plates' verdict travels on the piece itself, in IsMovable
 * and IsWrong. FinishAsync detaches the handlers and ends the step.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The child brings each plate the thing that it asks for, from a jumble on a tray. Every finger can carry one piece;
/// the step ends when every plate is served and no finger holds anything.
/// </summary>
public sealed partial class Grab : GameMechanic<GrabData, GrabSounds>
{
    /// <summary>
    /// Waited twice in FinishAsync, so the step ends 2 seconds after the release that completes it.
    /// </summary>
    private const float FinishPause = 1;

    /// <summary>The squared distance within which a small piece's handle wins a press; times 100, the size of a big piece.</summary>
    [Authored]
    private float _minDirToItem = 1.45f;

    /// <summary>The radius of the round handle that a piece gets when it is not big.</summary>
    [Authored]
    private float _minRadiusToItem = 0.7f;

    private readonly List<GrabPlate> _plates = [];
    private readonly List<GrabItem> _looseItems = [];
    private readonly List<Node> _bigSizesItems = [];
    /// <summary>
    /// Keyed by finger. Grip is the touch minus the piece's position at the press, and OnDrag
    /// subtracts it so that the piece does not jump: pressed at (1.5, 1) with the piece at (1, 1),
    /// the grip is (0.5, 0), and a touch at (3, 2) puts the piece at (2.5, 2).
    /// </summary>
    private readonly Dictionary<int, (Vector2 Grip, GrabItem Item)> _currentItems = [];
    private int _lastIdLayer = 2;
    /// <summary>
    /// Guards IsFull: TrueForAll is true for an empty list, so without this flag a table with no
    /// plates yet would count as served.
    /// </summary>
    private bool _canCheckGameOver;
    private bool _canPlaceIngredient;
    private ParticlesStarsTapUI? _particlesStarsTap;
    private CancellationToken _tokenOnDestroy;
    private List<Ingredient> _ingredients = [];

    /// <summary>All requests are showing, so plates can be served.</summary>
    public bool IsReady => _canCheckGameOver;

    /// <summary>Every plate still on the table is full, once they have all asked.</summary>
    public bool IsFull => _canCheckGameOver && _plates.TrueForAll(plate => plate.IsFull);

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        if (Input is not null)
        {
            AdoptInput();
            Result.GetCurrentVessel()?.Active = false;
        }

        _tokenOnDestroy = Token;
    }

    public override void EndToCook() => GrabLog.Ending();

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        InputController.OnHoldTouch += OnHold;
        InputController.OnMoveTouch += OnDrag;
        InputController.OnReleaseTouch += OnRelease;
        // A sorted copy, which leaves the caller's list alone; equal quantities keep their order,
        // since OrderBy is stable.
        _ingredients = [.. ingredients.OrderBy(entry => entry.Quantity)];
        _tray.Sprite = Kitchenware.Tray ?? _tray.Sprite;
        if (Data.EachIngredientSpawnCount)
            _totalIngredientCount = _ingredients.Count * Data.SpawnCountPerIngredient;
        BuildCells();
        _particlesStarsTap = App.Scenes.Find<ParticlesStarsTapUI>();
        SetUpAsync().Forget();
    }

    /// <summary>
    /// Each stage is awaited before the next. The touch handlers are already attached, so a piece
    /// can be picked up while plates are still arriving; OnRelease has a separate path for that.
    /// </summary>
    private async Task SetUpAsync()
    {
        var pieces = await SpawnItemsAsync(startDelay: 0, between: 0.025f, growth: 0.2f);
        var plates = await SpawnPlatesAsync(startDelay: 0, between: 0.2f, growth: 0.2f);
        await ShowRequestsAsync(startDelay: 0, between: 0.1f, duration: 1);
        PulseFirstRequest();
        var hint = new RandomTargetDragHint(new ExpandedHintData(pieces, plates), isDismissible: false);
        await Hints.RegisterHintAsync([hint], InputController, MechanicType.None);
    }

    private void OnHold(Vector2 screen, int finger)
    {
        _particlesStarsTap?.EnabledParticles(screen);
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        var hits = Colliders.AllAt(touch);
        if (hits.Count == 0)
            return;

        if (ChooseHandle(hits, touch) is not { } handle)
        {
            hits.Find(hit => hit.Node.Tag == TouchTags.Static)?.Node.Get<GrabPlate>()?.SpreadOn(touch);
            return;
        }

        // Must precede TapHandler: on a pulsing piece StopPulse starts a scaling tween, which
        // TapHandler kills before its own bounce begins.
        StopPulse();
        Sounds.TapSound.Play(handle);
        var item = handle.Node.Parent!.Require<GrabItem>();
        item.TapHandler();
        item.SetLayer(++_lastIdLayer);
        _particlesStarsTap?.DisabledParticles();
        _currentItems[finger] = (touch - item.Position, item);
    }

    /// <summary>A small piece close to the finger wins; otherwise the one drawn on top.</summary>
    private Collider? ChooseHandle(List<Collider> hits, Vector2 touch)
    {
        var handles = hits.FindAll(hit =>
            hit.Node.Tag == TouchTags.TrigerDrag && hit.Node.Parent?.Get<GrabItem>() is not null
        );
        if (handles.Count == 0)
            return null;

        float Remoteness(Collider handle) => Vector3.DistanceSquared(handle.Node.Position, touch.WithZ(0));
        // The limit is a squared distance, so 1.45 means about 1.2 units. A near small piece only
        // selects the rule: MinBy then compares every handle under the finger, big ones too.
        var isNear = handles.Exists(handle =>
            Remoteness(handle) <= _minDirToItem && !_bigSizesItems.Contains(handle.Node.Parent!)
        );
        return isNear ? handles.MinBy(Remoteness) : Topmost(handles);
    }

    private static Collider? Topmost(List<Collider> handles)
    {
        Collider? topmost = null;
        foreach (var handle in handles)
        {
            // A handle without a renderer gets -1 and is passed over, as is any negative order. On
            // a tie the later handle wins. If none qualifies, the null result makes OnHold act as
            // if no handle was hit.
            var order = handle.Node.Get<SpriteRenderer>()?.Order ?? -1;
            if (order >= 0 && (topmost is null || order >= topmost.Node.Get<SpriteRenderer>()!.Order))
                topmost = handle;
        }

        return topmost;
    }

    private void OnDrag(Vector2 screen, int finger)
    {
        // A plate can accept a piece that is still held, when another finger lifts; IsMovable is
        // then false and the drag no longer moves it.
        if (_currentItems.TryGetValue(finger, out var held) && held.Item is { IsRunning: true, IsMovable: true })
            held.Item.Node.XY = Camera.Main.ScreenToWorld(screen).XY - held.Grip;
        for (var index = _looseItems.Count - 1; index >= 0; index--)
            if (_looseItems[index] is var piece && (piece.IsLoose || IsLyingFree(piece)))
                piece.UpdateState();
    }

    // A piece once put down is shoved about like any other: left where a shove took it, off the screen, it would be
    // out of every finger's reach.
    private bool IsLyingFree(GrabItem piece) =>
        piece is { IsMovable: true, IsGoingHome: false } && !_currentItems.Values.Any(held => held.Item == piece);

    private void OnRelease(Vector2 screen, int finger)
    {
        _particlesStarsTap?.DisabledParticles();
        var item = _currentItems.TryGetValue(finger, out var held) && held.Item.IsRunning ? held.Item : null;
        if (!_canPlaceIngredient)
        {
            if (item is null)
                return;

            item.MoveBack(false, null);
            _currentItems.Remove(finger);
            GrabLog.SentHomeEarly(item.Node.Name);
            return;
        }

        // Must run before LetGo, which reads what the plates leave on the piece: an accepted one
        // is no longer movable, a refused one is marked wrong.
        foreach (var plate in _plates.ToList())
            plate.TryToAddItems(Sounds.ReleaseCorrectSound, Common.AllReleaseWrongSound, Sounds.PlateDisappearSound);
        if (item is not null)
            LetGo(finger, item);

        var touches = InputController.TouchCount;
        GrabLog.AfterRelease(IsFull, _currentItems.Count, touches);
        if (IsFull && _currentItems.Count == 0)
            FinishAsync().Forget();
        if (touches == 1 && IsFull)
            _currentItems.Clear();
    }

    private void LetGo(int finger, GrabItem item)
    {
        GrabLog.Released(item.Node.Name, item.IsMovable);
        // An accepted piece falls through both branches. MoveBack leaves a piece that lies in the
        // play region where it is, and in that case ReportWrong is not called.
        if (item.IsMovable && item.IsWrong())
            item.MoveBack(true, ReportWrong);
        else if (item.IsMovable)
        {
            Sounds.IngredientReleaseSound.Play(item);
            item.MoveBack(false, null);
        }

        _currentItems.Remove(finger);
    }

    private void StopPulse()
    {
        foreach (var item in _pulsingItems)
            item.StopPulse();
        _pulsingItems.Clear();
    }

    private async Task FinishAsync()
    {
        // Detached before the first wait, so that no later release can start a second ending.
        InputController.OnHoldTouch -= OnHold;
        InputController.OnMoveTouch -= OnDrag;
        InputController.OnReleaseTouch -= OnRelease;
        await Wait.Seconds(FinishPause, _tokenOnDestroy);
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        await Wait.Seconds(FinishPause, _tokenOnDestroy);
        InvokeEnding();
    }
}
