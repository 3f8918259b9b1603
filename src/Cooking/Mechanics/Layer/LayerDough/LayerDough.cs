/*
 * Runs the dough step from laying the heap to handing on its picture. Begin lays the dough,
 * subscribes to input and brings in the pin; the hint is registered only after the pin has landed.
 * The TargetController ties the pin to the input, while the handlers here serve the step itself: a
 * hold resets the delay, a move follows the stroke, and a lift may finish. UnsubscribeFromInput
 * undoes the subscriptions that Begin makes, so the two must be changed together.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A heap of dough is rolled out with a pin until it covers the board.</summary>
public sealed class LayerDough : LayerMechanic<LayerDoughData, LayerDoughSounds>
{
    private const float IntermediateDelay = 4;
    private const float IntermediateScale = 0.6f;
    private const float IntermediateDepth = 2;
    private const float IntermediateHalfHeight = 5.4f;
    private static readonly Color FastfoodHintColor = Color.Parse("FFE3C000");

    [Authored]
    private ParticleController _deck = null!;

    /// <summary>The sheet for dough of a form that has no sheet of its own.</summary>
    [Authored]
    private SpreadCounter _surface = null!;

    [Authored]
    private Dictionary<ShapeType, SpreadCounter> _sheets = [];

    [Authored]
    private float _pieceRadius;

    [Authored]
    private SpriteRenderer _board = null!;

    /// <summary>What lies on the board besides the dough, which the dough's picture leaves out.</summary>
    [Authored]
    private Node _bg = null!;

    /// <summary>
    /// Null until Begin makes it and again after Destroy, hence the null-conditional calls.
    /// </summary>
    private TargetController? _targetController;

    [Authored]
    public RectTouch RollingPin { get; private set; } = null!;

    public override void EndToCook()
    {
        LayerDoughLog.Ending();
        base.EndToCook();
    }

    public override void Destroy()
    {
        Mass.KillTweens();
        Mass.Node.KillTweens();
        _targetController?.Destroy();
        _targetController = null;
        base.Destroy();
    }

    /// <summary>Hands on what lies on the board a while after it is called, and lays that picture on the dough.</summary>
    public async Task SaveIntermediateResult()
    {
        if (!Data.ResultAsTexture)
            return;

        // A cancelled wait ends here without throwing to the caller, and no picture is taken.
        try
        {
            await Wait.Seconds(IntermediateDelay, Token);
        }
        catch (OperationCanceledException)
        {
            LayerDoughLog.IntermediateCancelled();
            return;
        }

        // The deck's z is 2 less only while the picture is taken; the same amount is added back
        // straight after, so both shifts must stay equal.
        _deck.Node.Position -= new Vector3(0, 0, IntermediateDepth);
        Result.AddLayer(PhotographMass());
        _deck.Node.Position += new Vector3(0, 0, IntermediateDepth);
        var camera = Snapshooter.GetCamera();
        (camera.Enabled, camera.HalfHeight) = (true, IntermediateHalfHeight);
        if (Result.GetTopLayerObject() is not { } layer)
            return;

        layer.SetParent(Mass.Node);
        layer.Layer = (int)LogicLayer.Snapshots;
        layer.LocalScale *= IntermediateScale;
    }

    protected override void Begin(Ingredient ingredient)
    {
        _deck.Init(ingredient, isIgnoredByHint: true);
        _board.Sprite = Kitchenware.LayerBoard;
        Lay(ingredient, _sheets.GetValueOrDefault(ingredient.Form, _surface), _pieceRadius);

        _targetController = new TargetController(InputController, RollingPin);
        InputController.OnRelease += OnRelease;
        InputController.OnMove += OnMove;
        InputController.OnHold += OnHold;
        _targetController.Enable();
        RollingPin.Init(Sounds.LayerDoughSound);
        // Show takes 0.5 s of pause, 0.5 s of flight and 0.3 s of settling, so the hint waits 1.3
        // s. It starts from the pin's position, which is still changing until then.
        RollingPin.Show().OnComplete(() => CreateEnvironmentAsync().Forget());
    }

    protected override void UnsubscribeFromInput()
    {
        _targetController?.Disable();
        InputController.OnHold -= OnHold;
        InputController.OnMove -= OnMove;
        InputController.OnRelease -= OnRelease;
    }

    protected override void SaveResult()
    {
        if (Data.ResultAsTexture)
            Result.AddLayer(PhotographMass(_deck.Node, _bg));
    }

    protected override void GlowStarted() => Sounds.LayerDoughSound.Stop(RollingPin);

    private async Task CreateEnvironmentAsync()
    {
        // The step may have ended while the pin was still coming in.
        if (HasEnded)
            return;

        if (PackVar.Value?.Type == PackType.Fastfood)
            AreaHint.Require<SpriteRenderer>().Color = FastfoodHintColor;
        // The order matters: LayerCustomHint takes the first item as the pin and the second as the
        // area.
        var hint = new LayerCustomHint(new BaseHintData(Hint.Items(RollingPin.Node, AreaHint)));
        await Hints.RegisterHintAsync([hint], InputController, Type);
    }

    private void OnHold(Vector2 screenPoint)
    {
        LayerDoughLog.Held();
        ResetDelay(default);
    }

    private void OnMove(Vector2 screenPoint) => FollowStroke(_deck);

    private void OnRelease(Vector2 screenPoint)
    {
        // A lift ends the step once the glow has begun or the dough is rolled out; any other lift
        // leaves it running. Finish is given the task that waits for the pin's exit.
        if (IsGlowing || SpreadCounter.IsRolledOut)
            Finish(RollingPin.Hide().Until(Token)).Forget();
    }
}
