using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>The child rubs the skin off each ingredient in turn. What was made before passes through.</summary>
public sealed class Clean : GameMechanic<CleanData, CleanSounds>
{
    private const float AppearSeconds = 1;
    private const float FadeSeconds = 0.7f;
    private const float SlideOutSeconds = 0.5f;
    private const float SlideOutDistance = 20;
    private const float ShineSwell = 0.06f;
    private const int ShineSwings = 4;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private PeelItem _itemPrefab = null!;

    [Authored]
    private FingerTool _peeler = null!;

    [Authored]
    private ParticleEmitter _stars = null!;

    [Authored]
    private HintSettings _hintSettings = null!;

    /// <summary>Once more of the skin than this is gone, lifting the finger takes off the rest.</summary>
    [Authored]
    private float _maskPercent = 80;

    /// <summary>What can be rubbed now; null while an ingredient comes or goes.</summary>
    public PeelItem? Item { get; private set; }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (ingredients.Count == 0 || !ingredients.All(CleanData.CanBePeeled))
        {
            GiveUp("There is nothing that can be peeled.");
            return;
        }

        AdoptInput();
        _board.Sprite = Kitchenware.CuttingBoard;
        InputController.OnHold += OnDrag;
        InputController.OnMove += OnDrag;
        InputController.OnRelease += OnRelease;
        CookAsync(ingredients).Forget();
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        IsSkipping = true;
        InputController.OnHold -= OnDrag;
        InputController.OnMove -= OnDrag;
        InputController.OnRelease -= OnRelease;
        InvokeEnding();
    }

    protected override void OnUpdate() => Sounds.MoveSound.PlayWhile(Item is { IsPeeling: true }, this);

    private async Task CookAsync(List<Ingredient> ingredients)
    {
        PeelItem? item = null;
        foreach (var ingredient in ingredients)
        {
            item?.Node.Destroy();
            item = _itemPrefab.Instantiate(Node);
            item.Init(ingredient);
            await item.Node.Scale(1, AppearSeconds).From(Vector2.Zero).Eased(Ease.OutBack).Until(Token);
            await AwaitRubbingAsync(item);
            await FinishAsync(item);
        }

        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        InvokeEnding();
    }

    private async Task AwaitRubbingAsync(PeelItem item)
    {
        Item = item;
        Sounds.AppearSound.Play(item);
        if (!IsSkipping)
            Hints.RegisterHintAsync([Hint.Path()], InputController, Type, _hintSettings).Forget();
        await Wait.Until(() => Item is null, Token);
        Hints.DisableAllHints();
    }

    private async Task FinishAsync(PeelItem item)
    {
        _stars.Spawn(item.Node.Position);
        _ = item.Node.PunchScale(ShineSwell, FadeSeconds, ShineSwings);
        await item.Peel.Fade(0, FadeSeconds).Eased(Ease.Linear).Until(Token);

        // A transition of the step's own carries the peeled ingredient over into the next step.
        if (Data.EndTransition is not null)
            return;
        Sounds.FinishSound.Play(this);
        await item.Node.MoveX(SlideOutDistance, SlideOutSeconds).Eased(Ease.InBack).Until(Token);
    }

    private void OnDrag(Vector2 screenPoint)
    {
        var point = Camera.Main.ScreenToWorld(screenPoint).XY;
        _peeler.Follow(point);
        Item?.RubTo(point);

        // A stroke may begin beside the food, where the press alone does not count as play.
        Hints.HandleUserInactivity(screenPoint);
        Hints.HandleUserActivity(screenPoint);
    }

    private void OnRelease(Vector2 screenPoint)
    {
        _peeler.PutDown();
        Item?.Lift();
        if (Item?.Peel is { } peel && peel.Painted * 100f > _maskPercent * peel.Total)
            Item = null;
    }
}
