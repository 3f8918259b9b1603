using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The child cuts each ingredient into slices by tracing dashed lines. What was made before passes through.</summary>
public sealed class Slice : GameMechanic<SliceData, SliceSounds>
{
    private const float AppearSeconds = 1;
    private const float AdmireSeconds = 0.5f;
    private const float FlyOutSeconds = 0.5f;
    private const float FlyOutDistance = 20;
    private const float TracingSoundDistance = 0.5f;
    private const float TracingSoundPause = 0.2f;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private Node _parts = null!;

    [Authored]
    private SliceItem _sliceItemPrefab = null!;

    [Authored]
    private SliceIndicator _sliceIndicator = null!;

    [Authored]
    private DashedLine _dashedLine = null!;

    [Authored]
    private ParticleEmitter _stars = null!;

    private TargetController? _targetController;
    private SliceItem? _currentSliceItem;
    private bool _canPlayTracingSound = true;
    private Vector2 _prevPos;

    /// <summary>The line that waits to be traced, if one does.</summary>
    public SlicePair? Line => _sliceIndicator.Node.Active ? _currentSliceItem?.CurrentSlicePair : null;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (ingredients.Count == 0 || ingredients.Any(ingredient => ingredient.ViewCount == 0))
        {
            GiveUp("There is nothing to cut.");
            return;
        }

        AdoptInput();
        _board.Sprite = Kitchenware.CuttingBoard;
        _sliceIndicator.OnComplete += DoCut;
        _targetController = new TargetController(InputController, _sliceIndicator);
        _targetController.Enable();
        InputController.OnMove += OnDrag;
        CookAsync(ingredients).Forget();
    }

    public override void EndToCook()
    {
        _targetController?.Disable();
        InputController.OnMove -= OnDrag;
    }

    private async Task CookAsync(List<Ingredient> ingredients)
    {
        foreach (var (index, ingredient) in ingredients.Index())
        {
            var item = _currentSliceItem = _sliceItemPrefab.Instantiate(_parts);
            item.Init(ingredient);
            if (!item.HasLines)
            {
                GiveUp($"No cut line crosses '{ingredient}'.");
                return;
            }

            // A transition of the step's own uncovers the first ingredient as it lies.
            if (index > 0 || Data.StartTransition is null)
                await ShowItemAsync(item);
            await AwaitCutsAsync(item);
            await ClearAwayAsync(item);
        }

        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        EndAfterDelay();
    }

    private Task ShowItemAsync(SliceItem item)
    {
        Sounds.IngredientAppearSound.Play(item);
        return item.Node.Scale(1, AppearSeconds).From(Vector2.Zero).Eased(Ease.OutBack).Until(Token);
    }

    private async Task AwaitCutsAsync(SliceItem item)
    {
        _sliceIndicator.Init(Sounds.TapSound);
        do
        {
            await _dashedLine.SetupAsync(item.CurrentSlicePair, Token);
            _sliceIndicator.Setup(item.CurrentSlicePair);
            if (!HasEnded)
                OfferHints(new EndToEndDragHint(new([_sliceIndicator], _dashedLine)));
            await Wait.Until(() => Line is null, Token);
            Hints.DisableAllHints();
        } while (item.TrySetNextSlicePair());
    }

    private async Task ClearAwayAsync(SliceItem item)
    {
        _stars.Spawn(item.Node.Position);
        await Wait.Seconds(AdmireSeconds, Token);
        Sounds.FinishSound.Play(this);
        await item.Node.MoveX(item.Node.XY.X + FlyOutDistance, FlyOutSeconds).Eased(Ease.InBack).Until(Token);
        item.Node.Destroy();
    }

    private void DoCut()
    {
        Sounds.IngredientCutSound.Play(this);
        _currentSliceItem!.Cut();
        _sliceIndicator.Node.Active = false;
        _dashedLine.Node.Active = false;
    }

    private void OnDrag(Vector2 screenPoint)
    {
        if (!_canPlayTracingSound || Vector2.Distance(_prevPos, _sliceIndicator.NewPosition) < TracingSoundDistance)
            return;
        (_canPlayTracingSound, _prevPos) = (false, _sliceIndicator.NewPosition);
        Sounds.TracingSound.Play(this);
        InitDelay(TracingSoundPause, () => _canPlayTracingSound = true).Forget();
    }
}
