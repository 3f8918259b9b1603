using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

// What lies and moves in the pan: the dish, the oil, the pieces of the step before and the bubbles.
public sealed partial class TimeHob
{
    private const float DishDegreesPerSecond = 5;
    private const float DishFadeSeconds = 5;
    private const float PieceMeltSeconds = 9.5f;
    private const float DefaultPanRadius = 3.5f;
    private const float DishNearer = 0.2f;
    private const float OilNearer = 0.1f;
    private const float BubbleZ = -8.9f;
    private const float SmallestBubble = 0.5f;
    private const float GrowSeconds = 0.5f;
    private const float SpriteBubblePause = 0.1f;
    private const float SkeletonBubblePause = 0.4f;

    private readonly List<TimeHobItem> _list = [];
    private readonly Stack<OilBubbleItem> _pool = [];
    private CancellationTokenSource? _bubbling;

    [Authored]
    private TimeHobItem _ingredientTemplate = null!;

    [Authored]
    private Node _oilBubbleContainer = null!;

    [Authored]
    private OilBubbleItem _oilBubbleItemTemplate = null!;

    [Authored]
    private Sprite _oilSkin = null!;

    private Node? _dish;
    private Sprite? _rawDish;

    private Vector3 PanPlace => Data.Vessel?.LocalPosition ?? Vector3.Zero;

    protected override void ShowDish()
    {
        var pieces = Input?.GetResultIngredients() ?? [];
        base.ShowDish();
        Result.GetCurrentVessel()?.Active = false;
        Result.Node.SetParent(_vessel, keepWorld: false);
        Result.Node.LocalPosition = Vector3.Zero;
        if (Data.HasBackLayer)
        {
            _rawDish = Input?.GetTopLayer() ?? _rawDish;
            ShowRawDish();
        }

        _dish = Result.GetTopLayerObject();
        _dish?.LocalPosition = PanPlace with { Z = PanPlace.Z - DishNearer };
        CreateIngridients(pieces);
        if (Data.HasOilSprite && _dish?.Instantiate(_vessel) is { } oil)
        {
            oil.Name = "Oil";
            oil.LocalPosition = PanPlace with { Z = PanPlace.Z - OilNearer };
            oil.Require<SpriteRenderer>().Sprite = _oilSkin;
        }
    }

    protected override void OnUpdate()
    {
        if (!HasEnded && Data is { HasSpin: true })
            _dish.IfAlive()?.LocalRotation += DishDegreesPerSecond * Time.Delta;
    }

    private void ShowRawDish()
    {
        if ((OwnRawView ?? _rawDish) is { } raw && Result.GetMonoLayers().Count > 0)
            Result.ReplaceTopLayer(raw);
    }

    // The pieces of a spinning dish circle the cooktop and melt into it; without a spin they stay where they lie, and
    // cook with the dish. A raw picture of the step's own takes their place.
    private void CreateIngridients(List<ResultDataItem> pieces)
    {
        if (Input is null)
            return;

        if (OwnRawView is not null && !Data.HasSpin)
        {
            Result.ClearIngredients();
            return;
        }

        if (pieces.Count > 0)
            _dish?.Require<SpriteRenderer>().Fade(1, DishFadeSeconds).From(0);
        if (!Data.HasSpin)
            return;

        Result.ClearIngredients();
        foreach (var piece in pieces)
        {
            var item = _ingredientTemplate.Instantiate(_vessel);
            var (x, y, speed, radius, turn) = GetRandomSettingsIngrides();
            (item.Node.LocalScale, item.Node.LocalPosition) = (
                piece.Scale,
                new Vector3(x, y, item.Node.LocalPosition.Z)
            );
            item.SetSprite(piece.Sprite);
            item.SetSpeedMove(speed);
            item.SetRadius(radius);
            item.SetRotateEulersZ(turn);
            item.SetCenterObject(_cooktop.Node.Position);
            item.View.Fade(0, PieceMeltSeconds);
            item.Node.LocalRotation = Chance.Between(0f, 360f);
            _list.Add(item);
        }
    }

    private static (float X, float Y, float Speed, float Radius, float Turn) GetRandomSettingsIngrides() =>
        (
            Chance.Between(-2f, 2f),
            Chance.Between(-2f, 2f),
            Chance.Between(0.2f, 2),
            Chance.Between(0.5f, 2),
            Chance.Between(0.3f, 1)
        );

    // A flip turns the hob on again: the bubbling starts over, and does not run twice.
    private void AddOilBubble()
    {
        StopBubbling();
        _bubbling = CancellationTokenSource.CreateLinkedTokenSource(Token);
        BubbleAsync(_bubbling.Token).Forget();
    }

    private void StopBubbling()
    {
        _bubbling?.Cancel();
        _bubbling?.Dispose();
        _bubbling = null;
    }

    private async Task BubbleAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var bubble = _pool.TryPop(out var spare)
                ? spare
                : (Data.CustomOilBubblePrefab ?? _oilBubbleItemTemplate).Instantiate(_oilBubbleContainer);
            bubble.Node.SetParent(_oilBubbleContainer);
            if (bubble is OilBubbleItemSkeleton skeleton && Data.BubbleSlotColorsData is { } colors)
                skeleton.SetBubbleSlotColorsData(colors);
            bubble.Init();
            bubble.Node.Position = GetPosition();
            var scale = Data.HasVariableBubbleScale ? Chance.Between(SmallestBubble, 1) : 1;
            if (bubble is OilBubbleItemSkeleton grown)
            {
                if (Data.HasVariableBubbleScale)
                    grown.Node.LocalScale = new Vector2(scale);
                if (grown.SkeletonView is null)
                    HideBubble(grown);
                else
                    PlaySkeletonAnimation(grown, token).Forget();
            }
            else
            {
                _ = bubble
                    .Node.Scale(scale, GrowSeconds)
                    .From(Vector2.Zero)
                    .Eased(Ease.Linear)
                    .OnComplete(() => HideBubble(bubble));
            }

            await Wait.Seconds(bubble is OilBubbleItemSkeleton ? SkeletonBubblePause : SpriteBubblePause, token);
        }
    }

    /// <summary>Anywhere within the pan's pouring circle, at the front.</summary>
    private Vector3 GetPosition()
    {
        var radius = _pourArea?.Radius ?? DefaultPanRadius;
        Vector2 offset;
        do offset = new Vector2(Chance.Between(-radius, radius), Chance.Between(-radius, radius));
        while (offset.Length() > radius);
        return (_oilBubbleContainer.XY + offset).WithZ(BubbleZ);
    }

    private async Task PlaySkeletonAnimation(OilBubbleItemSkeleton bubble, CancellationToken token)
    {
        var rig = bubble.SkeletonView!;
        var first = rig.Data?.Animations.FirstOrDefault();
        rig.Play(first?.Name);
        if (rig.Current() is not null && first is not null)
            await Wait.Seconds(first.Duration, token);
        HideBubble(bubble);
    }

    private void HideBubble(OilBubbleItem bubble) => bubble.Hide(() => _pool.Push(bubble));
}
