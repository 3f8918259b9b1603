/*
 * Runs the rice step from laying the heap to handing on its picture. Begin lays the rice on the
 * surface for the ingredient's form, puts that form in ShapeVar and subscribes to input. Each
 * touch event goes first to the CircleTouch, which adds and pushes rice, and then to the step's
 * own handling. A lift after the rice is spread finishes the step, and SaveResult adds the
 * photograph to the result.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A heap of rice is spread with a finger, into the form that its ingredient has.</summary>
public sealed class LayerRice : LayerMechanic<LayerRiceData, LayerRiceSounds>
{
    private const float HintFadeSeconds = 0.5f;
    private const float HintHideSeconds = 0.3f;

    [Authored]
    private Node _nori = null!;

    /// <summary>Under the seaweed, on the table.</summary>
    [Authored]
    private SpriteRenderer _mat = null!;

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

    private SpriteRenderer AreaHintRenderer => AreaHint.Require<SpriteRenderer>();

    public override void EndToCook()
    {
        LayerRiceLog.Ending();
        base.EndToCook();
    }

    public override void Destroy()
    {
        Mass.Node.KillTweens();
        base.Destroy();
    }

    /// <summary>The hint area breathes in and out until <see cref="HideHint"/>.</summary>
    public void ShowHint() => AreaHintRenderer.Fade(1, HintFadeSeconds).Eased(Ease.InOutSine).Yoyo().For(AreaHint);

    public void HideHint()
    {
        // The breathing fade is tied to AreaHint and has to be killed first, or it would go on
        // working against the fade to 0.
        AreaHint.KillTweens();
        AreaHintRenderer.Fade(0, HintHideSeconds).For(AreaHint);
    }

    protected override void Begin(Ingredient ingredient)
    {
        _particleController.Init(ingredient, isIgnoredByHint: false);
        Lay(ingredient, _surfaces.GetValueOrDefault(ingredient.Form, _sheet), _pieceRadius);
        ShapeVar.SetValue(ingredient.Form);
        InputController.OnRelease += OnRelease;
        InputController.OnMove += OnMove;
        InputController.OnHold += OnHold;
        _nori.Active = Data.HasNori;
        LayMat();
        _touch.Init(Sounds.LayerRiceSound);
        HintAtEmptyCells();
    }

    protected override void UnsubscribeFromInput()
    {
        InputController.OnHold -= OnHold;
        InputController.OnMove -= OnMove;
        InputController.OnRelease -= OnRelease;
        // A finger may still be down when input is cut off, and its lift would no longer reach the
        // touch to stop the sound.
        Sounds.LayerRiceSound.Stop(_touch);
    }

    /// <summary>
    /// When no sprite is found for the mat, the one already on the renderer stays.
    /// </summary>
    private void LayMat() => _mat.Sprite = PackManager.GetSprite(Data.Mat) ?? _mat.Sprite;

    protected override void SaveResult() => Result.AddLayer(PhotographMass(_particleController.Node));

    protected override void Glowed() => LayerRiceLog.Glowed();

    private void OnHold(Vector2 screenPoint)
    {
        _touch.OnHold(screenPoint);
        // Runs even when the finger missed the rice and the touch ignored the hold.
        ResetDelay(default);
    }

    private void OnMove(Vector2 screenPoint)
    {
        _touch.OnMove(screenPoint);
        FollowStroke(_particleController);
    }

    private void OnRelease(Vector2 screenPoint)
    {
        // Comes before the check so that every lift stops the adding of rice and the sound,
        // whether or not the step ends.
        _touch.OnRelease(screenPoint);
        if (SpreadCounter.IsRolledOut)
            Finish().Forget();
    }
}
