/*
 * Runs the blender's post-fill phase from the first slide to the last placed item. SetupAsync
 * picks the ingredients, spawns their items off to the side, slides them in and only then listens
 * for input. A release over the bowl starts the placing animation, which ends by hiding the item,
 * adding its pictures under the rig and counting it. When the count reaches the number of picked
 * ingredients, the phase completes and raises its event. Handlers must be attached before
 * SetupAsync, since with nothing to place the event comes during that call.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The extended blender's second batch: the blender's own skeletal ingredients slide in from the right; each dropped
/// into the jug moves to its place, plays its action and leaves its pictures inside.
/// </summary>
public sealed class CrusherPostFillPhaseController(CrusherFillContext context, SpriteRenderer? crusherResultSprite)
    : CrusherDragPhase(context.Parts)
{
    /// <summary>
    /// Compared whole with an ingredient's SubKey, and also the tail of its animation names, as in
    /// "action-crusher", so the hyphen belongs to it.
    /// </summary>
    public const string ResultRevealingSubKey = "-crusher";
    private const string DoneEvent = "done";
    private const float SlideSeconds = 0.4f;
    /// <summary>
    /// Item i starts 0.15 * i seconds late: with three items the last starts at 0.30 and arrives at
    /// 0.70.
    /// </summary>
    private const float SlideStagger = 0.15f;
    private const float StartViewportX = 1.3f;
    private const int PlacingOrder = 12;
    private const float PlacingScaleSeconds = 0.15f;
    private const float PlacingMoveSeconds = 0.35f;

    private readonly CrusherFillContext _context = context;
    private readonly SpriteRenderer? _crusherResultSprite = crusherResultSprite;
    /// <summary>
    /// Pictures left by placed items; they hang under the rig's node, and Dispose does not touch
    /// them.
    /// </summary>
    private readonly List<SpriteRenderer> _fillSprites = [];
    private List<Ingredient> _postFillIngredients = [];
    /// <summary>
    /// Counts finished placings, not drops, so it rises only after the item's pictures exist.
    /// </summary>
    private int _placedCount;
    private bool _isAnimationPlaying;

    /// <summary>Raised once, when the last placing animation has finished or the phase was skipped.</summary>
    public event Action OnAllPostFillItemsPlaced = delegate { };

    /// <summary>
    /// Set before the event is raised on each path, so a handler already reads true.
    /// </summary>
    public bool IsComplete { get; private set; }

    public bool IsAnimating => _isAnimationPlaying;
    public IReadOnlyList<SpriteRenderer> FillSprites => _fillSprites;

    /// <summary>Slides the items in; they can be grabbed once the last has arrived.</summary>
    public async Task SetupAsync(List<Ingredient> allIngredients)
    {
        // An item needs both: no buffet type and a draggable skeleton. The order of the incoming
        // list is kept and sets the stagger of the slide.
        _postFillIngredients =
        [
            .. allIngredients.Where(item =>
                item.BuffetIngredientType is BuffetIngredientType.None && item.CrusherSkeletonDraggable
            ),
        ];
        CrusherLog.PostFillFound(_postFillIngredients.Count, allIngredients.Count);
        if (_postFillIngredients.Count == 0)
        {
            IsComplete = true;
            OnAllPostFillItemsPlaced();
            return;
        }

        (_placedCount, IsComplete) = (0, false);
        await SpawnAndSlideItemsAsync();
        SubscribeInput();
    }

    public void Skip()
    {
        // Without this a skip after completion would raise the event a second time.
        if (IsComplete)
            return;

        // Items are only hidden here; Dispose destroys them.
        foreach (var item in ItemList.Where(item => item.IsAlive()))
            item.Node.Active = false;
        IsComplete = true;
        UnsubscribeInput();
        OnAllPostFillItemsPlaced();
    }

    public void Dispose()
    {
        UnsubscribeInput();
        foreach (var item in ItemList.Where(item => item.IsAlive()))
            item.Node.Destroy();
        ItemList.Clear();
    }

    private async Task SpawnAndSlideItemsAsync()
    {
        // Only X is taken from this point; each item keeps the Y and Z of its own InitialPosition.
        var startX = Parts.MainCamera.View.At(new Vector2(StartViewportX, 0.5f)).X;
        foreach (var ingredient in _postFillIngredients)
            ItemList.Add(Spawn(ingredient, startX));

        await Wait.Frame(Parts.DestroyToken);
        Parts.MechanicSounds?.SmallDishAppear.Play(Parts.Parent);
        // The query is lazy: the moves start when WhenAll runs through it, and running through it
        // again would start them again.
        var slides = ItemList.Select(
            (item, i) =>
                item
                    .Node.Move(item.SourceIngredient!.InitialPosition, SlideSeconds)
                    .Eased(Ease.OutCubic)
                    .Delayed(SlideStagger * i)
                    .Until(Parts.DestroyToken)
        );
        await Task.WhenAll(slides);
        // Captured after the slide, so the stored position is the resting place and not the
        // starting point off to the side.
        foreach (var item in ItemList)
            item.CaptureInitialPosition();
    }

    private CrusherItem Spawn(Ingredient ingredient, float startX)
    {
        Node node;
        // Only the first prefab is used; a null or empty list falls through to a plain sprite
        // node.
        if (ingredient.Prefabs is [var template, ..])
            node = template.Instantiate(Parts.Parent);
        else
        {
            node = new Node("", Parts.Parent);
            node.Add(new SpriteRenderer { Sprite = ingredient.View });
        }
        node.Name = "PostFillItem_" + ingredient.Name;
        node.Position = ingredient.InitialPosition with { X = startX };
        var rig = node.GetInChildren<Rig>();
        if (ingredient is { FillIngredientIsUseSkinName: true, FillIngredientSkinName: not "" } && rig is not null)
        {
            rig.Skin = ingredient.FillIngredientSkinName;
            rig.ResetSlots();
        }
        rig?.Loop(ingredient.IsSubKeyForIdle ? "idle" + ingredient.SubKey : "idle");
        // A collider on the prefab's root is kept; one on a child does not count here.
        if (node.Get<Collider>() is null)
            node.Add(new CircleCollider { Radius = Parts.Tuning.ItemColliderRadius, IsTrigger = true });
        var item = node.Get<CrusherItem>() ?? node.Add(new CrusherItem());
        item.SetupFromPrefab(ingredient, Parts.MechanicSounds, Parts.Tuning);
        item.SetGrabScale(_context.GrabScale);
        return item;
    }

    protected override bool IsBusy => _isAnimationPlaying;

    protected override Node MovedPart(CrusherItem item) => item.Node;

    protected override void HandlePointerUp(Vector2 screenPos)
    {
        if (HeldItem is not { IsDragging: true } item)
            return;

        HeldItem = null;
        // The item's own position decides, not the pointer's.
        if (_context.BowlArea.ContainsPoint(item.Node.XY))
        {
            HintsService.Existing?.HandleUserActivity(screenPos);
            item.Node.Get<HintableItem>()?.SetEligibility(false);
            item.MarkPlaced();
            CrusherLog.Dropped(item, ItemList.IndexOf(item));
            // Not awaited, but it runs up to its first await at once, so the busy flag is set
            // before this handler returns.
            PlayPostFillAnimationAsync(item).Forget();
        }
        else
        {
            CrusherLog.Returned(item);
            item.ReturnToOrigin(null);
        }
    }

    private async Task PlayPostFillAnimationAsync(CrusherItem item)
    {
        _isAnimationPlaying = true;
        var ingredient = item.SourceIngredient!;
        item.SetSortingOrder(PlacingOrder);
        // Runs alongside the move, which is longer (0.35 s against 0.15 s) and is the one awaited.
        item.RestoreScale(PlacingScaleSeconds);
        await item
            .Node.Move(ingredient.AnimationPosition, PlacingMoveSeconds)
            .Eased(Ease.InQuart)
            .Until(Parts.DestroyToken);
        if (item.Skeleton is { } rig)
            await PlayActionAsync(item, rig, ingredient);

        item.Node.Active = false;
        CreateFillSprites(ingredient, PlacingOrder);
        // Cleared before the completion check, so handlers of the event find IsAnimating false.
        _isAnimationPlaying = false;
        _placedCount++;
        CheckIfAllPlaced();
    }

    /// <summary>Until its "done" event or its end, whichever comes first; "done" of the blender's own base shows the result.</summary>
    private async Task PlayActionAsync(CrusherItem item, Rig rig, Ingredient ingredient)
    {
        ingredient.Sound?.Play(item);
        var finished = new TaskCompletionSource();
        var playback = rig.Play("action" + ingredient.SubKey);
        // With no such animation neither callback would ever fire, and the wait below would hang.
        if (playback is null)
            return;

        playback.Signalled += name =>
        {
            if (name != DoneEvent)
                return;

            if (ingredient.SubKey == ResultRevealingSubKey && _crusherResultSprite is { } result)
                result.Node.Active = true;
            // Both "done" and the end of the animation may arrive; the Try form lets the second
            // pass without an exception.
            finished.TrySetResult();
        };
        playback.Completed += () => finished.TrySetResult();
        // Cancelling ends the wait with an exception, so the item is then neither hidden nor
        // counted.
        await using (Parts.DestroyToken.Register(() => finished.TrySetCanceled()))
            await finished.Task;
    }

    private void CreateFillSprites(Ingredient ing, int baseSortingOrder)
    {
        // The pictures share one position, so the rising order stacks them: two views get 12 and
        // 13, and a ViewCount of 0 makes none.
        for (var k = 0; k < ing.ViewCount; k++)
        {
            var node = new Node($"FillSprite_{ing.Name}_{k}", Parts.SkeletonView.Node)
            {
                LocalPosition = ing.FinalSpritePosition,
            };
            if (MathF.Abs(ing.FinalSpriteRotation) > 0.001f)
                node.LocalRotation = ing.FinalSpriteRotation;
            _fillSprites.Add(node.Add(new SpriteRenderer { Sprite = ing.GetViewAt(k), Order = baseSortingOrder + k }));
        }
    }

    private void CheckIfAllPlaced()
    {
        if (_placedCount < _postFillIngredients.Count)
            return;

        IsComplete = true;
        UnsubscribeInput();
        CrusherLog.PostFillComplete(_placedCount);
        OnAllPostFillItemsPlaced();
    }
}
