using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A heap of dough is rolled out with a pin until it covers the board.</summary>
public sealed class LayerDough : LayerMechanic<LayerDoughData, LayerDoughSounds>
{
    private static readonly Color FastfoodHintColor = Color.Parse("FFE3C000");

    [Authored]
    private ParticleController _deck = null!;

    [Authored]
    private SpreadCounter _surface = null!;

    [Authored]
    private float _pieceRadius;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private HintSettings _hintSettings = null!;

    private TargetController? _targetController;

    [Authored]
    public RectTouch RollingPin { get; private set; } = null!;

    protected override void Begin(Ingredient ingredient)
    {
        Lay(ingredient, _surface, _pieceRadius);
        _deck.Init(isIgnoredByHint: true);
        _board.Sprite = Kitchenware.LayerBoard;
        RollingPin.Init(Sounds.LayerDoughSound);

        _targetController = new TargetController(InputController, RollingPin);
        _targetController.Enable();
        InputController.OnHold += OnHold;
        InputController.OnMove += OnMove;
        InputController.OnRelease += OnRelease;
        RollingPin.Show().OnComplete(OfferHint);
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
            SnapshotIntoResult(Mass.Node);
    }

    private void OfferHint()
    {
        if (HasEnded)
            return;

        if (PackVar.Value?.Type == PackType.Fastfood)
            AreaHint.Require<SpriteRenderer>().Color = FastfoodHintColor;
        var hint = new LayerCustomHint(new BaseHintData(Hint.Items(RollingPin.Node, AreaHint)));
        Hints.RegisterHintAsync([hint], InputController, Type, _hintSettings).Forget();
    }

    private void OnHold(Vector2 screenPoint)
    {
        Sounds.TouchSound.Play(this);
        Mass.Jiggle();
        RollingPin.Beckon();
    }

    private void OnMove(Vector2 screenPoint) => FollowStroke(_deck);

    private void OnRelease(Vector2 screenPoint)
    {
        if (IsGlowing || SpreadCounter.IsRolledOut)
            FinishAsync(RollingPin.Hide().Until(Token)).Forget();
    }
}
