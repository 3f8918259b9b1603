using Tamsel.Cooking.Session;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Timings;

// What lies and moves in the pan.
public sealed partial class TimeHob
{
    private const float DishDegreesPerSecond = 5;
    private const float DishFadeSeconds = 5;
    private const float DefaultPanRadius = 3.5f;
    private const float BubbleMargin = 0.4f;
    private const float SmallestBubble = 0.5f;
    private const int PieceOrder = 1;

    private readonly Stack<OilBubbleItem> _pool = [];
    private CancellationTokenSource? _bubbling;

    [Authored]
    private SpriteRenderer _hobBack = null!;

    [Authored]
    private SpriteRenderer _backBackShadow = null!;

    /// <summary>Holds the pan, the dish, the circling pieces and the bubbles.</summary>
    [Authored]
    private Node _vessel = null!;

    [Authored]
    private Node _oil = null!;

    [Authored]
    private OilBubbleItem _oilBubbleItemTemplate = null!;

    private Node? _dish;
    private Sprite? _rawDish;
    private float _panRadius;

    protected override void ShowDish()
    {
        var pan = Data.Vessel?.Instantiate(_vessel);
        _panRadius = pan?.Get<Vessel>()?.PourArea?.Get<CircleCollider>()?.Radius ?? DefaultPanRadius;
        (_hobBack.Sprite, _backBackShadow.Sprite, _oil.Active) = (
            Kitchenware.Hob,
            Kitchenware.HobShadow,
            Data.HasOilSprite
        );

        var pieces = Input?.GetResultIngredients() ?? [];
        base.ShowDish();
        Result.GetCurrentVessel()?.Active = false;
        Result.Node.SetParent(_vessel, keepWorld: false);
        (_dish, _rawDish) = (Result.GetTopLayerObject(), Result.GetTopLayer());
        _dish?.LocalXY = Vector2.Zero;
        if (Data.HasSpin)
            SetCircling(pieces);
        if (pieces.Count > 0 && (Data.HasSpin || OwnRawView is null))
            _dish?.Require<SpriteRenderer>().Fade(1, DishFadeSeconds).From(0);
    }

    protected override void OnUpdate()
    {
        if (!HasEnded && Data is { HasSpin: true })
            _dish.IfAlive()?.LocalRotation += DishDegreesPerSecond * Time.Delta;
    }

    private void SetCircling(List<ResultDataItem> pieces)
    {
        Result.ClearIngredients();
        foreach (var piece in pieces)
        {
            var node = new Node("Piece", _vessel) { LocalScale = piece.Scale };
            node.Add(new SpriteRenderer { Sprite = piece.Sprite, Order = PieceOrder });
            node.Add<TimeHobItem>();
        }
    }

    public override void Destroy()
    {
        _bubbling?.Cancel();
        _bubbling?.Dispose();
        base.Destroy();
    }

    // A flip turns the hob on again: the bubbling starts over, and does not run twice.
    private void RestartBubbling()
    {
        _bubbling?.Cancel();
        _bubbling?.Dispose();
        _bubbling = CancellationTokenSource.CreateLinkedTokenSource(Token);
        BubbleAsync(_bubbling.Token).Forget();
    }

    private async Task BubbleAsync(CancellationToken token)
    {
        while (!IsDone && !token.IsCancellationRequested)
        {
            var bubble = _pool.TryPop(out var spare)
                ? spare
                : (Data.CustomOilBubblePrefab ?? _oilBubbleItemTemplate).Instantiate(_vessel);
            PopAsync(bubble).Forget();
            await Wait.Seconds(bubble.Interval, token);
        }
    }

    private async Task PopAsync(OilBubbleItem bubble)
    {
        (bubble.Node.Active, bubble.Node.LocalXY) = (true, Chance.InUnitCircle * (_panRadius - BubbleMargin));
        await bubble.PopAsync(
            Data.HasVariableBubbleScale ? Chance.Between(SmallestBubble, 1) : 1,
            Data.BubbleSlotColorsData,
            Token
        );
        bubble.Node.Active = false;
        _pool.Push(bubble);
    }
}
