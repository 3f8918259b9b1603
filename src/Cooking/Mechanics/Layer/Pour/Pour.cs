using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A jug pours wherever a finger is in the vessel, until the bottom is covered.</summary>
public sealed class Pour : LayerMechanic<PourData, PourSounds>
{
    private const string ResultName = "PourResult";

    [Authored]
    private PourDeck _deck = null!;

    [Authored]
    private SpriteRenderer _hob = null!;

    [Authored]
    private SpriteRenderer _hobShadow = null!;

    [Authored]
    private SpriteRenderer _powerButton = null!;

    [Authored]
    private Jug _jug = null!;

    private Collider? _pourArea;
    private SoundEvent? _pouringSound;
    private Vector2? _finger;

    /// <summary>The next lift ends the step. A full vessel counts even if it is unevenly covered.</summary>
    public bool IsEnough => _deck.IsFull || SpreadCounter.IsRolledOut;

    private Vector2? PourPoint => _finger is { } point && _pourArea!.Contains(point) ? point : null;

    protected override void Begin(Ingredient ingredient)
    {
        ShowHob();
        var vessel = Data.Vessel!.Node.Instantiate(Node).Require<Vessel>();
        _pourArea = vessel.PourArea!.Require<Collider>();
        _pouringSound = ingredient.Data.IngredientSound ?? Sounds.PouringSound;
        Lay(ingredient, vessel.SpreadCounter!, vessel.ItemRadius);
        _deck.Init(vessel);
        _jug.Fill(ingredient);
        InputController.OnHold += OnHold;
        InputController.OnMove += OnDrag;
        InputController.OnRelease += OnRelease;
        HintAtEmptyCells();
    }

    protected override void UnsubscribeFromInput()
    {
        _finger = null;
        InputController.OnHold -= OnHold;
        InputController.OnMove -= OnDrag;
        InputController.OnRelease -= OnRelease;
    }

    protected override void SaveResult()
    {
        // The picture is centred, wherever the vessel stands.
        var place = Mass.Node.XY;
        Mass.Node.XY = Vector2.Zero;
        var picture = Snapshooter.GetSnapshotOf(Mass.Node);
        Mass.Node.XY = place;
        picture.Name = ResultName;
        Result.AddLayer(picture);
    }

    protected override void OnLateUpdate()
    {
        if (_pourArea is null)
            return;

        var point = PourPoint;
        _jug.Follow(_finger, isPouring: point is not null);
        _pouringSound.PlayWhile(point is not null, this);
        if (point is not null)
            _deck.PourAt(point.Value);
    }

    private void ShowHob()
    {
        _hob.Node.Active = Data.HasHob;
        _hob.Sprite = Kitchenware.Hob;
        _hobShadow.Sprite = Kitchenware.HobShadow;
        _powerButton.Color = Kitchenware.PowerButtonColor;
    }

    private void OnHold(Vector2 screenPoint)
    {
        Sounds.TouchSound.Play(this);
        OnDrag(screenPoint);
        if (PourPoint is { } point)
            _deck.DollopAt(point);
    }

    private void OnDrag(Vector2 screenPoint) => _finger = Camera.Main.ScreenToWorld(screenPoint).XY;

    private void OnRelease(Vector2 screenPoint)
    {
        _finger = null;
        if (IsEnough)
            FinishAsync().Forget();
    }
}
