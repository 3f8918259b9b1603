using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The child brings each plate the thing that it asks for, from a jumble on a tray. Every finger can carry one.</summary>
public sealed partial class Grab : GameMechanic<GrabData, GrabSounds>
{
    private const float PlateReach = 1.7f;
    private const float FinishPause = 1;

    private readonly List<GrabItem> _looseItems = [];
    private readonly List<GrabPlate> _plates = [];
    private readonly Dictionary<int, (GrabItem Item, Vector2 Grip)> _currentItems = [];

    /// <summary>A small piece whose handle is within this squared distance of a touch wins over those in front.</summary>
    [Authored]
    private float _minDirToItem = 1.45f;

    private int _lastIdLayer = 2;

    /// <summary>All requests are showing, so plates can be served.</summary>
    public bool IsReady { get; private set; }

    private ParticlesStarsTapUI? Stars => Node.Get<ParticlesStarsTapUI>();

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        AdoptInput();
        Result.GetCurrentVessel()?.Active = false;
    }

    public override void EndToCook() { }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        var pictured = ingredients.Where(entry => entry.ViewCount > 0).OrderBy(entry => entry.Quantity).ToList();
        InputController.OnHoldTouch += OnHold;
        InputController.OnMoveTouch += OnDrag;
        InputController.OnReleaseTouch += OnRelease;
        SetUpAsync(pictured).Forget();
    }

    private void OnHold(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (ChooseItem(touch) is not { } item)
        {
            Stars?.EnabledParticles(screen);
            _plates.Find(plate => plate.Contains(touch))?.SpreadOn(touch);
            return;
        }

        _looseItems.ForEach(other => other.StopPulse());
        Sounds.TapSound.Play(item);
        item.TapHandler();
        item.SetLayer(++_lastIdLayer);
        _currentItems[finger] = (item, touch - item.Position);
    }

    private GrabItem? ChooseItem(Vector2 point)
    {
        var touched = _looseItems.FindAll(item =>
            item is { IsMovable: true, IsHeld: false } && item.Handle.Contains(point)
        );
        float Remoteness(GrabItem item) => Vector2.DistanceSquared(item.Handle.Node.XY, point);
        return touched.Exists(item => !item.IsBig && Remoteness(item) <= _minDirToItem)
            ? touched.MinBy(Remoteness)
            : touched.MaxBy(item => item.Order);
    }

    private void OnDrag(Vector2 screen, int finger)
    {
        if (_currentItems.TryGetValue(finger, out var held) && held.Item.IsMovable)
            held.Item.Node.XY = Camera.Main.ScreenToWorld(screen).XY - held.Grip;
    }

    private void OnRelease(Vector2 screen, int finger)
    {
        Stars?.DisabledParticles();
        var item = _currentItems.Remove(finger, out var held) ? held.Item : null;
        if (item is not null)
            Drop(item);
        if (IsReady && _currentItems.Count == 0 && _plates.TrueForAll(plate => plate.IsFull))
            FinishAsync().Forget();
    }

    private void Drop(GrabItem item)
    {
        var near = _plates.FindAll(plate =>
            IsReady && !plate.IsFull && Vector2.Distance(plate.Position, item.Position) <= PlateReach
        );
        if (near.Find(plate => plate.KeyName == item.KeyName) is { } wanting)
        {
            Sounds.ReleaseCorrectSound.Play(wanting);
            ReportCorrect();
            ServeAsync(wanting, item).Forget();
            return;
        }

        var isWrong = near.Count > 0;
        (isWrong ? Common.AllReleaseWrongSound : Sounds.IngredientReleaseSound).Play(item);
        item.MoveBack(isWrong, isWrong ? ReportWrong : null);
    }

    private async Task ServeAsync(GrabPlate plate, GrabItem item)
    {
        await plate.AcceptAsync(item, Token);
        Sounds.PlateDisappearSound.Play(plate);
        plate.Hide();
        _plates.Remove(plate);
        foreach (var (index, left) in _plates.Index())
            left.Move(PlatePlace(index, _plates.Count).X);
    }

    private async Task FinishAsync()
    {
        InputController.OnHoldTouch -= OnHold;
        InputController.OnMoveTouch -= OnDrag;
        InputController.OnReleaseTouch -= OnRelease;
        Hints.DisableAllHints();
        await Wait.Seconds(FinishPause, Token);
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        await InitDelay(FinishPause, InvokeEnding);
    }
}
