using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Wherever a finger moves over the vessel, a bunch is poured there, until the bottom is covered.</summary>
public sealed class Pour : LayerMechanic<PourData, PourSounds>
{
    private const string ResultName = "PourResult";

    /// <summary>
    /// The share of what the jug holds that it keeps for the end: the last trickle, which runs while what was poured
    /// still spreads, so that the batter never creeps on under an empty jug.
    /// </summary>
    private const float LastTrickle = 0.05f;

    /// <summary>How long the last trickle runs, once what was poured has stopped spreading.</summary>
    private const float TrickleSeconds = 0.5f;

    /// <summary>Below this flow, in world units a second, what was poured has stopped spreading.</summary>
    private const float SettledFlow = 0.05f;

    [Authored]
    private PourDeck _deck = null!;

    [Authored]
    private SpriteRenderer _backBackShadow = null!;

    [Authored]
    private SpriteRenderer _hobBack = null!;

    /// <summary>Where the vessel stands.</summary>
    [Authored]
    private Node _vessel = null!;

    [Authored]
    private SpriteRenderer _powerButtonBg = null!;

    /// <summary>What is poured from, unless the ingredient brings its own, such as the bowl that it was stirred in.</summary>
    [Authored]
    private Node _defaultJug = null!;

    private Jug? _jug;
    private Vessel? _vesselInstance;
    private Collider? _pourArea;
    private Vector2? _finger;
    private float _trickle = LastTrickle;

    /// <summary>
    /// The next lift ends the step: every cell of the vessel, out to its corners, holds batter. However much was
    /// poured, a bare corner waits for more; the vessel's capacity is enough to reach them all.
    /// </summary>
    public bool IsEnough => SpreadCounter.IsRolledOut;

    private Vector2? PourPoint => _finger is { } point && IsOverPourArea(point) ? point : null;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        ShowHob();
        if (Data.Vessel is not { } template)
            return;

        _vesselInstance = template.Node.Instantiate(_vessel).Require<Vessel>();
        _pourArea = _vesselInstance.PourArea?.Get<Collider>();
    }

    public override void EndToCook()
    {
        PourLog.Ending();
        base.EndToCook();
    }

    protected override void Begin(Ingredient ingredient)
    {
        var vessel = _vesselInstance!;
        _deck.Init(ingredient, vessel.Capacity, vessel.ItemRadius);
        _powerButtonBg.Color = Kitchenware.PowerButtonColor;
        Lay(ingredient, vessel.SpreadCounter!, vessel.ItemRadius);
        _jug = (ingredient.Prefabs.FirstOrDefault() ?? _defaultJug).Instantiate(Node).Require<Jug>();
        _jug.Fill(ingredient, _pourArea?.Bounds ?? default, Data.HasHob ? _hobBack.Bounds : null);
        InputController.OnHold += OnHold;
        InputController.OnRelease += OnRelease;
        InputController.OnMove += OnDrag;
        HintAtEmptyCells();
    }

    /// <summary>Hands on what lies in the vessel at once; the touches stay with the step until it is gone.</summary>
    protected override void OnSkip() => End();

    protected override void UnsubscribeFromInput()
    {
        _finger = null;
        InputController.OnHold -= OnHold;
        InputController.OnMove -= OnDrag;
        InputController.OnRelease -= OnRelease;
    }

    protected override void GlowStarted()
    {
        Sounds.PouringSound.Stop(this);
        UnsubscribeFromInput();
    }

    protected override void SaveResult()
    {
        // The picture has the vessel's middle on the origin, as the next step's vessel will.
        var place = Mass.Node.XY;
        Mass.Node.XY = place - _vessel.Children[0].XY;
        var picture = PhotographMass(_deck.Node);
        Mass.Node.XY = place;
        picture.Name = ResultName;
        Result.AddLayer(picture);
    }

    protected override void OnLateUpdate()
    {
        var isPouring = PourPoint is not null;
        if (isPouring && _deck.IsFull && Mass.Flow < SettledFlow)
            _trickle = Math.Max(0, _trickle - LastTrickle / TrickleSeconds * Time.Delta);
        _jug?.Follow(_finger, isPouring, poured: JugPoured);
    }

    /// <summary>
    /// What has run out of the jug: as much as the deck has poured, but for the last trickle, which runs out only once
    /// the deck is full and what it poured has settled.
    /// </summary>
    private float JugPoured => _deck.IsFull ? 1 - _trickle : _deck.PouredShare * (1 - LastTrickle);

    private void ShowHob()
    {
        _hobBack.Node.Active = Data.HasHob;
        if (!Data.HasHob)
            return;

        _backBackShadow.Sprite = Kitchenware.HobShadow;
        _hobBack.Sprite = Kitchenware.Hob;
    }

    private bool IsOverPourArea(Vector2 point) =>
        _pourArea is { } area && area.IsFrontmostAt(point, new LayerMask(1 << area.Node.Layer));

    private void OnHold(Vector2 screenPoint)
    {
        ResetDelay(default);
        OnDrag(screenPoint);
    }

    /// <summary>A bunch for every move over the vessel; the sound, once begun, lasts until the lift.</summary>
    private void OnDrag(Vector2 screenPoint)
    {
        _finger = Camera.Main.ScreenToWorld(screenPoint).XY;
        if (PourPoint is not { } point)
            return;

        Sounds.PouringSound.PlayWhile(true, this);
        if (_deck.IsFull)
            _deck.AddVisualAffectBunchOfParticles(point);
        else
            _deck.AddBunchOfParticles(point);
    }

    private void OnRelease(Vector2 screenPoint)
    {
        _finger = null;
        Sounds.PouringSound.Stop(this);
        if (IsEnough && !IsGlowing)
            GlowThenFinish().Forget();
    }
}
