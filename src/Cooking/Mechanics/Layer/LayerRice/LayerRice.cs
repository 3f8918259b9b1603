using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A heap of rice is spread with a finger, into the form that its ingredient has.</summary>
public sealed class LayerRice : LayerMechanic<LayerRiceData, LayerRiceSounds>
{
    [Authored]
    private Node _nori = null!;

    [Authored]
    private ParticleController _particleController = null!;

    [Authored]
    private CircleTouch _touch = null!;

    [Authored]
    private float _pieceRadius;

    /// <summary>For a form that has no surface of its own.</summary>
    [Authored]
    private SpreadCounter _sheet = null!;

    [Authored]
    private Dictionary<ShapeType, SpreadCounter> _surfaces = [];

    // A transition of the dish's own brings its own sound.
    protected override SoundEvent? GlowSound => Data.EndTransition is null ? base.GlowSound : null;

    protected override void Begin(Ingredient ingredient)
    {
        Lay(ingredient, _surfaces.GetValueOrDefault(ingredient.Form, _sheet), _pieceRadius);
        _particleController.Init(isIgnoredByHint: false);
        ShapeVar.SetValue(ingredient.Form);
        _nori.Active = Data.HasNori;
        _touch.Init(Sounds.LayerRiceSound);
        InputController.OnHold += OnHold;
        InputController.OnMove += OnMove;
        InputController.OnRelease += OnRelease;
        HintAtEmptyCells();
    }

    protected override void UnsubscribeFromInput()
    {
        InputController.OnHold -= OnHold;
        InputController.OnMove -= OnMove;
        InputController.OnRelease -= OnRelease;
    }

    protected override void SaveResult() => SnapshotIntoResult(_nori, Mass.Node);

    private void OnHold(Vector2 screenPoint)
    {
        Sounds.TouchSound.Play(this);
        Mass.Jiggle();
        _touch.OnHold(screenPoint);
    }

    private void OnMove(Vector2 screenPoint)
    {
        _touch.OnMove(screenPoint);
        FollowStroke(_particleController);
    }

    private void OnRelease(Vector2 screenPoint)
    {
        _touch.OnRelease(screenPoint);
        if (IsGlowing || SpreadCounter.IsRolledOut)
            FinishAsync().Forget();
    }
}
