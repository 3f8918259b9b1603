/*
 * Turns dough pieces into dumplings and records the outcome. BeginToCook picks colours and shapes,
 * builds the pieces, then starts the pulse, the listening and the hint. HandleTap finds the
 * touched piece and asks it whether the tap starts a conversion; if so, the puff is played, and
 * the piece reports back through OnConverted. HandleItemConverted counts these reports, and when
 * the count reaches the number of pieces the step stops listening and finishes. The _items list is
 * shared by all of this and is emptied at clean-up, so the records must be written before then.
 */
using System.Runtime.CompilerServices;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// A piece of dough with filling on top lies on the board for each ingredient, and the pieces pulse once, left to
/// right. A tap on a piece puffs a cloud of flour over it, and halfway through the puff it is a closed dumpling of its
/// own shape and colour. A dumpling tapped jumps, with a funny sound. When all are dumplings, the step writes one
/// record of each, in the order of the pieces, for the steps after; it leaves no picture.
/// </summary>
public sealed class TapConversion : GameMechanic<TapConversionData, TapConversionSounds>
{
    private const float PulseScale = 1.05f;
    private const float PulseSeconds = 0.15f;
    private const float FinishPauseSeconds = 0.1f;
    private const float RepositionSeconds = 0.3f;
    /// <summary>
    /// Matches the ids Shape1 to Shape3 made in CreateShuffledShapes.
    /// </summary>
    private const int FallbackShapeCount = 3;

    [Authored]
    private Node? _itemsContainer;

    private TapConversionMechanicData? _tapConversionData;
    private CancellationToken _destroyToken;
    private TapConversionPuffs? _puffs;
    /// <summary>
    /// Pieces whose puff is under way, kept so that none gets a second one at the same time.
    /// </summary>
    private readonly HashSet<TapConversionDoughItem> _itemsBeingConverted = [];
    private readonly List<TapConversionDoughItem> _items = [];
    private int _convertedCount;
    private bool _isFinishCalled;
    private bool _isListening;

    public IReadOnlyList<TapConversionDoughItem> Items => _items;

    /// <summary>The pieces wait for taps.</summary>
    public bool IsReady => _isListening && !_isFinishCalled && !IsSkipping;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _tapConversionData = Data.TapConversionMechanicData;
        // The field stays null here, and BeginToCook then returns before it builds anything.
        if (_tapConversionData is null)
        {
            TapConversionLog.NoSettings();
            return;
        }

        _destroyToken = Token;
        TapConversionLog.Initialized();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        TapConversionLog.Beginning(ingredients.Count);
        if (_tapConversionData is not { } settings)
            return;

        (_convertedCount, _isFinishCalled) = (0, false);
        var colors = ChooseColorOrder(settings);
        // Made before listening starts, since HandleConversionTap uses _puffs without a null
        // check.
        _puffs = new TapConversionPuffs(Node, settings, _destroyToken);
        _puffs.CreatePuffInstance();
        var shapes = CreateShuffledShapes(settings, ingredients.Count);
        CreateDoughItems(settings, ingredients, colors, shapes);
        // The pulse, like the hint below, reads _items, so the pieces must exist by now. Neither
        // is awaited: pieces can be tapped while the pulse is still running.
        PlayAttentionPulseSequenceAsync().Forget();
        InputController.OnHold += HandleTap;
        _isListening = true;
        SetupHintAsync().Forget();
        TapConversionLog.Ready();
    }

    public override void EndToCook()
    {
        TapConversionLog.EndToCook();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => CleanupSystems();

    /// <summary>Ends at once, without dumpling records.</summary>
    protected override void OnSkip() => InvokeEnding();

    protected override void LogSkip() => TapConversionLog.Skipping();

    /// <summary>
    /// Colours handed on by the step's Input win over the settings' own. Null means no colours at
    /// all, and the pieces then carry a null colour id.
    /// </summary>
    private IReadOnlyList<string>? ChooseColorOrder(TapConversionMechanicData settings)
    {
        if (Input?.OutputColorTypeOrder is { Count: > 0 } received)
        {
            TapConversionLog.ReceivedColors(received);
            // A copy, so later changes to the Input's list don't reach this step.
            return [.. received];
        }
        if (settings.FallbackColors is { Length: > 0 } fallback)
        {
            TapConversionLog.FallbackColors(fallback);
            return fallback;
        }

        TapConversionLog.NoColors();
        return null;
    }

    /// <summary>One shape id for each piece, in a random order.</summary>
    private static string[] CreateShuffledShapes(TapConversionMechanicData settings, int count)
    {
        if (settings.ShapeTypesRegistry is { Count: > 0 } registry)
        {
            var shapes = registry.GetShuffledShapes(count);
            TapConversionLog.RegistryShapes(shapes);
            return shapes;
        }

        // Five pieces get Shape1, Shape2, Shape3, Shape1, Shape2 before the shuffle, so the shapes
        // are spread as evenly as the count allows.
        var fallback = Enumerable.Range(0, count).Select(i => $"Shape{i % FallbackShapeCount + 1}").ToArray();
        Collections.Shuffle(fallback);
        TapConversionLog.FallbackShapes(fallback);
        return fallback;
    }

    private void CreateDoughItems(
        TapConversionMechanicData settings,
        List<Ingredient> ingredients,
        IReadOnlyList<string>? colors,
        string[] shapes
    )
    {
        _items.Clear();
        if (settings.DoughItemPrefab is not { } template)
        {
            TapConversionLog.NoPieceTemplate();
            return;
        }

        var parent = _itemsContainer ?? Node;
        var soundDuration = Sounds.GetMaxFunnySoundDuration();
        // A jump lasts as long as the longest funny sound, and the piece ignores taps while it
        // jumps. The settings' duration serves only when no sound has a length.
        var jumpDuration = soundDuration > 0 ? soundDuration : settings.JumpDuration;
        TapConversionLog.JumpDuration(jumpDuration, soundDuration, settings.JumpDuration);
        for (var i = 0; i < ingredients.Count; i++)
        {
            var ingredient = ingredients[i];
            // Colours are matched by index, and a piece beyond the end of the list gets null: with
            // two colours and three ingredients, the third piece has none.
            var colorTypeId = colors is not null && colors.Count > i ? colors[i] : null;
            var shapeId = shapes[i];
            var baseSprite = settings.GetDoughBaseSprite(colorTypeId);
            var fillingSprite = ingredient.ViewCount > 0 ? PackManager.GetSprite(ingredient.View) : null;
            var dumplingSprite = settings.GetDumplingSprite(shapeId, colorTypeId);
            var node = template.Instantiate(parent);
            // A piece without the component is destroyed and left out, so _items can be shorter
            // than the ingredients. Completion is therefore measured against _items.Count.
            if (node.Get<TapConversionDoughItem>() is not { } piece)
            {
                TapConversionLog.PieceTemplateLacksItem();
                node.Destroy();
                continue;
            }

            // The piece starts here in the parent's space and slides to FinalSpritePosition, in
            // the same space, once converted.
            node.LocalPosition = ingredient.InitialPosition;
            piece.Setup(
                baseSprite,
                fillingSprite,
                dumplingSprite,
                colorTypeId,
                shapeId,
                settings.JumpHeight,
                jumpDuration,
                ingredient.FinalSpritePosition,
                RepositionSeconds
            );
            // Both handlers are taken off again in CleanupSystems.
            piece.OnConverted += HandleItemConverted;
            piece.OnDumplingTapped += HandleDumplingTapped;
            _items.Add(piece);
            node.Name = $"DoughItem_{i}_{colorTypeId}_{shapeId}";
            TapConversionLog.PieceCreated(i, ingredient.InitialPosition, colorTypeId, shapeId);
        }
        TapConversionLog.PiecesCreated(_items.Count);
    }

    private async Task PlayAttentionPulseSequenceAsync()
    {
        if (_items.Count == 0)
            return;

        TapConversionLog.PulseStarting(_items.Count);
        try
        {
            // Left to right; pieces level with each other keep the order of the list.
            foreach (var piece in _items.OrderBy(piece => piece.Node.Position.X).ToList())
            {
                // Checked before each piece because the awaits below span frames, in which the
                // piece may be destroyed or the step may end. The loop walks a sorted copy, so
                // clearing _items meanwhile doesn't break it.
                if (!piece.IsAlive() || IsSkipping || _isFinishCalled)
                    break;

                // Growing and shrinking take 0.15 seconds each, so four pieces pulse for about 1.2
                // seconds in all.
                await piece.Node.Scale(PulseScale, PulseSeconds).Eased(Ease.OutQuad).Until(_destroyToken);
                await piece.Node.Scale(1, PulseSeconds).Eased(Ease.InQuad).Until(_destroyToken);
            }
            TapConversionLog.PulseComplete();
        }
        catch (OperationCanceledException)
        {
            TapConversionLog.PulseCancelled();
        }
    }

    private async Task SetupHintAsync()
    {
        try
        {
            List<HintableItem> subjects = [.. _items.Where(piece => !piece.IsConverted)];
            if (subjects.Count == 0)
            {
                TapConversionLog.NoHintSubjects();
                return;
            }

            await Hints.RegisterHintAsync(
                [new TapHint(new BaseHintData(subjects))],
                InputController,
                MechanicType.None
            );
            TapConversionLog.HintReady();
        }
        catch (Exception failure)
        {
            // A failed hint is only logged, and the pieces can still be tapped without it.
            TapConversionLog.HintFailed(failure.Message);
        }
    }

    private void HandleTap(Vector2 screenPosition)
    {
        if (IsSkipping || _isFinishCalled)
            return;

        var point = Camera.Main.ScreenToWorld(screenPosition).XY;
        // Where pieces overlap, the one earliest in the list takes the tap.
        if (_items.Find(piece => piece.IsAlive() && piece.ContainsPoint(point)) is not { } tapped)
        {
            TapConversionLog.TapMissed();
            return;
        }
        // False means the piece jumped or is busy, and no puff follows. On true it has already
        // marked itself as converting.
        if (!tapped.HandleTap())
            return;

        Sounds.TapSound.Play(this);
        HandleConversionTap(tapped).Forget();
    }

    /// <summary>
    /// Runs unawaited for each accepted tap, so several pieces can be converting at once.
    /// </summary>
    private async Task HandleConversionTap(TapConversionDoughItem piece)
    {
        if (!_itemsBeingConverted.Add(piece))
            return;

        try
        {
            Sounds.PuffSound.Play(this);
            // Taps are heard only once the step has begun and made its puffs.
            await _puffs!.PlayPuffWithMidConversionAsync(piece);
            await Hints.HandlePlayerActionAsync(_destroyToken, PlayerActionType.Correct);
        }
        catch (OperationCanceledException)
        {
            TapConversionLog.ConversionCancelled();
        }
        finally
        {
            // In the finally block, so that a cancelled or failed puff also releases the piece.
            _itemsBeingConverted.Remove(piece);
        }
    }

    private void HandleDumplingTapped(TapConversionDoughItem piece)
    {
        TapConversionLog.DumplingTapped();
        Sounds.GetRandomFunnySound().Play(this);
    }

    /// <summary>
    /// Called from within CompleteConversion, which raises the event once per piece, so no piece is
    /// counted twice.
    /// </summary>
    private void HandleItemConverted(TapConversionDoughItem piece)
    {
        _convertedCount++;
        TapConversionLog.Converted(_convertedCount, _items.Count);
        if (_convertedCount >= _items.Count)
            HandleGameCompletion();
    }

    private void HandleGameCompletion()
    {
        TapConversionLog.AllConverted();
        Hints.DisableAllHints();
        TapConversionLog.HintsDisabled();
        // Listening stops before the closing pause, so dumplings no longer jump during it.
        StopListening();
        FinishAsync().Forget();
    }

    private async Task FinishAsync()
    {
        if (_isFinishCalled)
            return;

        // Set before the await, so that a second call returns above and IsReady turns false at
        // once.
        _isFinishCalled = true;
        TapConversionLog.Finishing();
        await FinishAfterPauseAsync(FinishPauseSeconds, SaveDumplingInfoToResult);
    }

    private void SaveDumplingInfoToResult()
    {
        var result = Result.IfAlive();
        // Serves only to tell result objects apart in the log.
        var id = result is null ? null : $"{RuntimeHelpers.GetHashCode(result)}";
        TapConversionLog.SavingRecords(id);
        if (result is null)
        {
            TapConversionLog.NoResult();
            return;
        }

        // Old records go first, so the list ends up holding this step's dumplings alone.
        result.ClearDumplingInfo();
        TapConversionLog.ItemsToProcess(_items.Count);
        // The list follows the order of the ingredients, and so do the records.
        foreach (var piece in _items)
        {
            if (piece.IsAlive() && piece.IsConverted)
            {
                result.AddDumplingInfo(new(piece.ShapeId!, piece.ColorTypeId!));
                TapConversionLog.Saved(piece.ShapeId, piece.ColorTypeId);
            }
            else
                TapConversionLog.SkippedPiece(!piece.IsAlive(), piece.IsAlive() && piece.IsConverted);
        }
        TapConversionLog.TotalSaved(id!, result.DumplingInfoList.Count);
    }

    private void StopListening()
    {
        // The controller may already be gone when clean-up gets here. Removing a handler that was
        // never added, or was removed before, does nothing.
        InputController.IfAlive()?.OnHold -= HandleTap;
        _isListening = false;
    }

    /// <summary>The listening, the puffs and the pieces' events, let go of by the base's clean-up.</summary>
    private void CleanupSystems()
    {
        if (Node.Get<InputController>() is not null)
            StopListening();
        _puffs?.Clear();
        _itemsBeingConverted.Clear();
        // Destroyed pieces are passed over; they drop their subscribers in their own OnDestroy.
        foreach (var piece in _items.Where(piece => piece.IsAlive()))
        {
            piece.OnConverted -= HandleItemConverted;
            piece.OnDumplingTapped -= HandleDumplingTapped;
        }
        _items.Clear();
        TapConversionLog.CleanedUp();
    }
}
