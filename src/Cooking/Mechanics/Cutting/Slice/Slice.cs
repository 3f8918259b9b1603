using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Slicing;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The child cuts each ingredient into slices by pulling a handle down dashed lines, from right to left. Each slice
/// is pushed a little to the right; then all the pieces fly off and the next ingredient comes. What was made before
/// passes through.
/// </summary>
public sealed class Slice : LineCutting<SliceData, SliceSounds>
{
    private const float ItemZ = -3;
    private const float AppearSeconds = 1;
    private const float CutThickness = 0.1f;
    private const float SlicePushStrength = 0.5f;
    private const float SliceDrag = 1;
    private const float AdmireSeconds = 0.5f;
    private const float FlyOutSeconds = 0.5f;
    private const float FlyOutDistance = 20;
    private const float FinishSeconds = 1;
    private const float TracingSoundDistance = 0.5f;
    private const float TracingSoundPause = 0.2f;

    [Authored]
    private SpriteRenderer? _board;

    [Authored]
    private Node? _parts;

    [Authored]
    private SliceItem? _sliceItemPrefab;

    [Authored]
    private SliceIndicator? _sliceIndicator;

    [Authored]
    private DashedLine? _dashedLine;

    /// <summary>The flesh that each cut lays open.</summary>
    [Authored]
    private CutFace? _cutFacePrefab;

    private InputController? _inputController;
    private TargetController? _targetController;
    private List<Ingredient> _ingredients = [];
    private int _itemIndex;
    private SliceItem? _currentSliceItem;
    private CutFace? _openFace;

    // The round that the food on the board shows where it is cut across, if it is round.
    private Sprite? _round;
    private bool _canPlayTracingSound = true;
    private Vector2 _prevPos;

    /// <summary>The line that waits to be traced, if one does.</summary>
    public SlicePair? Line =>
        _sliceIndicator?.Node.Active == true && _currentSliceItem is { HasLines: true } item
            ? item.GetCurrentSlicePair()
            : null;

    protected override void BeginCutting(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        _inputController = InputController;
        _inputController.OnMove += OnDrag;
        _dashedLine!.Node.Active = false;
        _sliceIndicator!.Node.Active = false;
        _sliceIndicator.OnComplete += DoCut;
        _targetController = new TargetController(_inputController, _sliceIndicator);
        _board!.Sprite = Kitchenware.CuttingBoard;
        CreateEnvironmentAsync().Forget();
    }

    public override void EndToCook()
    {
        if (_inputController is not null)
            _inputController.OnMove -= OnDrag;
        SliceLog.Ending();
    }

    public override void Destroy()
    {
        if (_inputController is not null)
            _inputController.OnMove -= OnDrag;
        _targetController?.Destroy();
        _targetController = null;
        _currentSliceItem?.Destroy();
        _currentSliceItem = null;
        base.Destroy();
    }

    private async Task CreateEnvironmentAsync()
    {
        var token = Token;
        await CreateItemAsync(token);
        if (HasEnded || token.IsCancellationRequested || _sliceIndicator is null)
            return;

        var hint = new EndToEndDragHint(new EndToEndHintData([_sliceIndicator], _dashedLine!));
        await Hints.RegisterHintAsync([hint], _inputController, MechanicType.None);
    }

    private async Task CreateItemAsync(CancellationToken token)
    {
        var item = _sliceItemPrefab!.Instantiate(_parts!);
        _currentSliceItem?.Destroy();
        _currentSliceItem = item;

        var ingredient = _ingredients[_itemIndex];
        item.Node.LocalPosition = ingredient.PositionAtBoard with { Z = ItemZ };
        item.Init(ingredient);
        _round = item.Sprite is { } food ? _cutFacePrefab?.RoundOf(food) : null;
        _sliceIndicator!.Init(Sounds.TapSound, item);
        _targetController!.Enable();
        item.Node.Require<Sliceable>().Sliced += SendEventSlice;
        await ShowItemAsync(item, ingredient.PositionAtBoard, token);
    }

    /// <summary>A transition of the step's own has already uncovered the first ingredient as it lies.</summary>
    private async Task ShowItemAsync(SliceItem item, Vector3 positionForBoard, CancellationToken token)
    {
        if (_itemIndex > 0 || Data.StartTransition is null)
        {
            Sounds.IngredientAppearSound.Play(item);
            item.Node.LocalScale = Vector2.Zero;
            await item.Node.Scale(1, AppearSeconds).Eased(Ease.InOutSine).Until(token);
        }

        item.CalculateSlicesPairs(positionForBoard);
        if (!item.HasLines)
        {
            GiveUp($"No cut line crosses '{_ingredients[_itemIndex]}'.");
            return;
        }
        await SetupSliceLineAsync(token);
    }

    private async Task SetupSliceLineAsync(CancellationToken token)
    {
        var slicePair = _currentSliceItem!.GetCurrentSlicePair();
        await _dashedLine!.SetupAsync(slicePair, token);
        await _sliceIndicator!.SetupAsync(slicePair, token);
    }

    /// <summary>A new sound once the handle has moved far enough since the last, and a moment has passed.</summary>
    private void OnDrag(Vector2 screenPosition)
    {
        var position = _sliceIndicator!.NewPosition.XY;
        if (!_canPlayTracingSound || Vector2.Distance(_prevPos, position) < TracingSoundDistance)
            return;

        (_canPlayTracingSound, _prevPos) = (false, position);
        PlayTracingSound().Forget();
    }

    private async Task PlayTracingSound()
    {
        Sounds.TracingSound.Play(_sliceIndicator);
        await Wait.Seconds(TracingSoundPause, Token);
        _canPlayTracingSound = true;
    }

    /// <summary>Cuts what is left of the ingredient, the one piece that lies still, along the whole line.</summary>
    private void DoCut()
    {
        var line = _currentSliceItem!.GetCurrentSlicePair();
        if (CutPieces.LastStill(_parts!) is not { } piece)
            return;

        // The face of the last cut lies on the slice that this cut takes off.
        _openFace?.Node.SetParent(_parts);
        Sounds.IngredientCutSound.Play(piece);
        ReportCorrect();
        piece.Cut(line.A, line.B, CutThickness);
    }

    /// <summary>Pushes each cut-off slice away to the right; the rest lies still, to be cut again.</summary>
    private void SendEventSlice(IReadOnlyList<Sliceable> pieces)
    {
        CutPieces.PushAway(pieces, SlicePushStrength, SliceDrag);
        if (pieces is [.., var rest])
        {
            rest.Sliced += SendEventSlice;
            OpenFace(rest, pieces.Count > 1 ? pieces[0] : null);
        }

        _sliceIndicator!.Node.Active = false;
        _dashedLine!.Node.Active = false;
        var token = Token;
        if (_currentSliceItem!.TrySetNextSlicePair())
        {
            SetupSliceLineAsync(token).Forget();
            return;
        }

        var sequence = new Sequence(Node)
            .Wait(AdmireSeconds)
            .Call(() =>
            {
                Sounds.FinishSound.Play(this);
                AnimationFinishIteration();
            })
            .Wait(FlyOutSeconds)
            .Call(DestroyAllParts);
        Hints.DisableAllHints();
        if (CheckGameOver())
        {
            _targetController?.Disable();
            _sliceIndicator.OnComplete -= DoCut;
            if (Data.EndTransition is null)
                sequence.Call(() => Common.AllFinishSound.Play(this));
            sequence.Wait(FinishSeconds).Call(Finish);
        }
        else
        {
            _itemIndex++;
            sequence.Call(() => CreateEnvironmentAsync().Forget());
        }
    }

    /// <summary>Lays the flesh open on what is left, and hands the face of the cut before to the slice.</summary>
    private void OpenFace(Sliceable rest, Sliceable? slice)
    {
        if (_cutFacePrefab is null || _currentSliceItem?.Sprite is not { } sprite)
            return;

        if (slice is not null)
            _openFace?.Node.SetParent(slice.Node);
        var line = _currentSliceItem.GetCurrentSlicePair();
        var local = new SlicePair(rest.Node.ToLocal(line.A), rest.Node.ToLocal(line.B));
        _openFace = _cutFacePrefab.Instantiate(rest.Node);
        _openFace.Open(sprite, local, _currentSliceItem.Flesh, _round);
        if (slice is not null)
            _openFace.Back.SetParent(slice.Node);
    }

    private bool CheckGameOver() => _itemIndex >= _ingredients.Count - 1;

    private void AnimationFinishIteration() => CutPieces.FlyOut(_parts!, FlyOutDistance, FlyOutSeconds, Ease.OutSine);

    private void DestroyAllParts()
    {
        _openFace = null;
        CutPieces.DestroyAll(_parts!);
    }

    private void Finish()
    {
        SliceLog.Finished();
        InvokeEnding();
    }
}
