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

    private readonly List<TimeHobItem> _list = [];
    private OilBubbles? _oilBubbles;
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

    // The pieces stay in the dish and cook with it, and the pan has copies of them of its own: round a spinning dish
    // they circle the cooktop and melt away, else they lie where the pieces lay. A raw picture of the step's own takes
    // the place of the pieces, unless the dish spins.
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
        var pan = _pan?.Position ?? _vessel.Position;
        foreach (var piece in pieces)
        {
            var item = _ingredientTemplate.Instantiate(_vessel);
            var (x, y, speed, radius, turn) = GetRandomSettingsIngrides();
            item.SetSpeedMove(speed);
            item.SetRadius(radius);
            item.SetRotateEulersZ(turn);
            item.SetSprite(piece.Sprite);
            if (Data.HasSpin)
            {
                item.Node.LocalPosition = new Vector3(x, y, item.Node.LocalPosition.Z);
                item.SetCenterObject(_cooktop.Node.Position);
                item.View.Fade(0, PieceMeltSeconds);
            }
            else
                item.Node.Position = piece.Position + pan;
            item.Node.LocalRotation += Chance.Between(0f, 360f);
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

    // Each time the hob is turned on a loop of bubbles starts: after a flip the first goes on beside the second.
    private void AddOilBubble()
    {
        _bubbling ??= CancellationTokenSource.CreateLinkedTokenSource(Token);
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
        var bubbles = _oilBubbles ??= new OilBubbles(
            _oilBubbleContainer,
            Data.CustomOilBubblePrefab ?? _oilBubbleItemTemplate,
            Data.BubbleSlotColorsData,
            Data.HasVariableBubbleScale,
            Token
        );
        while (!token.IsCancellationRequested)
            await Wait.Seconds(bubbles.Show(GetPosition()), token);
    }

    /// <summary>Anywhere within the pan's pouring circle.</summary>
    private Vector2 GetPosition() => OilBubbles.InCircle(_oilBubbleContainer.XY, _pourArea?.Radius ?? DefaultPanRadius);
}
