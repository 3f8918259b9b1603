/*
 * Draws the fill step and keeps the nodes that it shows. Initialize must come first, then
 * ShowVessel, which sets the vessel, then CreateSlots, which may set the plate, and then
 * CreateIngredients, which fills that plate. BringInVesselAsync moves the vessel into place and
 * UpdateComboSprite changes its picture as names arrive. SaveResult finishes running tweens and
 * puts a snapshot into the result container. Whether the vessel is new or taken over is kept in
 * _vesselFromInput, which steers the entrance and decides whether the vessel itself is handed on.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The fill step on screen: its vessel, slots, plate and ingredients, the combo, and the picture it leaves.</summary>
public sealed class FillView
{
    private const float GlideSpeed = 30;
    private const float ComboFadeSeconds = 0.5f;
    private const float ComboOverlayDepth = 0.01f;
    private const float FinalFadeSeconds = 0.3f;
    private const int InputOrder = 2;
    private const float ResultDepth = 0.01f;

    private static readonly Vector2 InputCanvasPlace = new(0, 0.57f);

    private readonly FillData _mechanicData;
    private readonly ResultContainer? _resultContainer;
    private readonly CancellationToken _destroyToken;

    private Node _vesselSkin = null!;
    private Node _slotsContainer = null!;
    private Node _leftIngredientsContainer = null!;
    private Node _rightIngredientsContainer = null!;
    private SpriteRenderer? _finalSpriteRenderer;
    /// <summary>
    /// Set only when the input's vessel is taken over; a new vessel leaves it null.
    /// </summary>
    private ResultContainer? _input;
    /// <summary>
    /// Kept for a new vessel too, which then glides to where this one stands if there is no
    /// slide-in.
    /// </summary>
    private FillVessel? _inputVessel;
    /// <summary>
    /// Written only when the record has no custom position, and otherwise left at zero.
    /// </summary>
    private Vector3 _defaultPosition;
    private bool _vesselFromInput;
    /// <summary>
    /// True once a picture lies in the result container, so that SaveResult gives its own layer the
    /// same order.
    /// </summary>
    private bool _isShowingInput;
    /// <summary>
    /// The latest combo fade, on the renderer or on an overlay, kept so that SaveResult can finish
    /// it.
    /// </summary>
    private Tween? _comboFade;

    public FillView(FillData mechanicData, ResultContainer? result, CancellationToken destroyToken, bool isMagic)
    {
        _mechanicData = mechanicData;
        (_resultContainer, _destroyToken, IsMagic) = (result, destroyToken, isMagic);
    }

    public FillVessel? FillVessel { get; private set; }
    public FillPlate? FillPlate { get; private set; }

    /// <summary>The step belongs to the magic restaurant, whose result layer sits elsewhere.</summary>
    public bool IsMagic { get; }

    public void Initialize(
        Node vesselSkin,
        Node slotsContainer,
        Node leftIngredientsContainer,
        Node rightIngrdientsContainer,
        SpriteRenderer? finalSpriteRenderer
    )
    {
        _vesselSkin = vesselSkin;
        _slotsContainer = slotsContainer;
        _leftIngredientsContainer = leftIngredientsContainer;
        _rightIngredientsContainer = rightIngrdientsContainer;
        _finalSpriteRenderer = finalSpriteRenderer;
    }

    /// <summary>
    /// A new vessel from the record, or the one that the step before left, in its start pose: beyond the left edge when
    /// it slides in.
    /// </summary>
    public void ShowVessel(Vector3 vesselPosition, ResultContainer? input)
    {
        // Null when the input is missing, holds no vessel, or holds one without a FillVessel.
        _inputVessel = input?.GetCurrentVessel()?.Get<FillVessel>();
        if (_mechanicData.Vessel is { } template)
            FillVessel = CreateVessel(template, vesselPosition, input);
        else if (_inputVessel is not null)
        {
            (_input, _vesselFromInput) = (input, true);
            // TakeOver clears the input through _input, so that field is set first. Otherwise the
            // input would still hold this vessel, and the step destroys whatever the input holds
            // when it lets go of it.
            FillVessel = TakeOver(_inputVessel);
            // PlaceVessel moves whatever FillVessel holds, so it can run only after the assignment
            // above.
            PlaceVessel(vesselPosition);
        }
        // A vessel that already carries a combo picture shows it at once and in full, without a
        // fade.
        if (FillVessel?.ComboSpriteRenderer is { Sprite: not null } combo)
            (combo.Node.Active, combo.Color) = (true, Color.White);
    }

    /// <summary>The vessel comes into place, and the slots then stand over it.</summary>
    public async Task BringInVesselAsync(float yOffset)
    {
        if (FillVessel is not { } vessel)
            return;

        if (_mechanicData.IsVesselShowAnimated)
        {
            await MoveInElements();
            FillLog.VesselMovedIntoScreen();
            if (_resultContainer is { } result)
            {
                // The result may have travelled as a child of the vessel; once in, it becomes the
                // last child of the vessel's own parent.
                result.Node.SetParent(vessel.Node.Parent);
                result.Node.MakeLastSibling();
            }
        }
        else if (!_vesselFromInput && _inputVessel is { } handedOn)
            await StaticTools.SmoothMoveToPosition(
                vessel.Node,
                handedOn.Node.LocalPosition,
                Ease.OutBack,
                GlideSpeed,
                _destroyToken
            );

        // Done after the move, as X comes from where the vessel now stands. The height comes from
        // the template's own local Y plus the offset, so with a template at -1 and an offset of 2
        // the slots stand at 1. An inherited vessel leaves the container where it is.
        if (_mechanicData.Vessel is { } own)
            _slotsContainer.Position = new Vector3(vessel.Node.Position.X, own.Node.LocalPosition.Y + yOffset, 0);
    }

    /// <summary>The slot layout over the vessel, and the small plate beside it.</summary>
    public void CreateSlots()
    {
        // Without a layout there is no plate either, even if the record names one, and FillPlate
        // stays null.
        if (_mechanicData.Slots is not { } layout)
        {
            FillLog.NoSlotLayout();
            return;
        }

        CarriedItemStage.LaySlots(layout, _slotsContainer);
        if (_mechanicData.SmallPlate is { } plate)
            FillPlate = plate.Instantiate(_rightIngredientsContainer);
    }

    public List<HintableItem> CreateIngredients(
        List<Ingredient> ingredients,
        FillItem skeletonItemPrefab,
        FillItem spriteItemPrefab,
        DragParticles? dragParticlesPrefab,
        CancellationToken token
    )
    {
        // The list keeps the order of the ingredients, and the index goes into each node's name.
        var items = new List<HintableItem>();
        foreach (var (index, ingredient) in ingredients.Index())
        {
            // Checked before each item, so a cancelled step stops making more.
            token.ThrowIfCancellationRequested();
            var isPlain = ingredient.AnimationData is null;
            var item = CreateIngredient(isPlain ? spriteItemPrefab : skeletonItemPrefab, ingredient, index);
            item.Node.Get<DragParticlesPlayer>()?.DragParticlesPrefab = dragParticlesPrefab;
            item.Node.Get<IFillItemView>()?.SetActionAnimationSpeed(_mechanicData.ActionAnimationSpeed);
            // Only ingredients without animation data go to the plate; the others keep the place
            // that CreateIngredient gave them.
            if (isPlain)
                FillPlate?.AddToSlot(item);
            items.Add(item);
        }
        return items;
    }

    /// <summary>The picture of the largest combo that is all in; of equally large ones, the first.</summary>
    public void UpdateComboSprite(IReadOnlyList<string> placedIngredientNames)
    {
        if (FillVessel?.ComboSpriteRenderer is not { } renderer || _mechanicData.ComboData is not { } combos)
            return;

        // As a set, an ingredient placed twice counts once, and the order of placing does not
        // matter.
        var placed = placedIngredientNames.ToHashSet();
        // Starts at size 0 and is replaced only by a strictly larger combo. If complete combos
        // need 2, 3 and 3 ingredients, the first with 3 stays. One that needs none is never
        // chosen, since 0 is not above 0.
        FillComboSprite? best = null;
        foreach (var combo in combos.Combos)
        {
            if (
                combo is { Sprite: not null, Ingredients: { } needed }
                && needed.TrueForAll(i => placed.Contains(i.Name))
            )
                best = needed.Count > (best?.Ingredients.Count ?? 0) ? combo : best;
        }
        // No complete combo leaves the old picture, and a picture already shown does not fade in
        // again.
        if (best?.Sprite is not { } picture || renderer.Sprite == picture)
            return;

        renderer.Node.Active = true;
        // The first picture fades in on the renderer itself; a later one needs an overlay, so that
        // the old stays visible beneath it.
        if (renderer.Sprite is null)
        {
            renderer.KillTweens();
            (renderer.Sprite, renderer.Color) = (picture, Color.White.WithAlpha(0));
            _comboFade = renderer.Fade(1, ComboFadeSeconds).Eased(Ease.OutSine);
        }
        else
            CrossFade(renderer, picture);
        FillLog.ComboShown(best);
    }

    /// <summary>Hands on the vessel where the next step needs this one, and a picture of what is in it.</summary>
    public void SaveResult(Component owner)
    {
        if (
            _resultContainer is { } result
            && FillVessel is { } kept
            && (kept is SkeletonFillVessel || _vesselFromInput)
        )
            result.AddCurrentVessel(kept.Node);
        // A snapshot needs a vessel, but not yet a result container, which is tested only
        // afterwards.
        if (FillVessel is not { } vessel)
            return;

        // Nothing may be caught half way through its entrance, its fade or its rise.
        _comboFade?.Complete();
        vessel.Node.CompleteTweens();
        vessel.Dough?.CompleteTweens();
        // A copy, since completing a tween may change the children while the loop runs.
        foreach (var part in vessel.Container.Children.ToArray())
            part.CompleteTweens();

        // The container alone gives only the contents, while the vessel's node gives the vessel as
        // well.
        var shown = _mechanicData.IsIncludeVesselResult ? vessel.Node : vessel.Container;
        // Fetched before AddLayer, which would otherwise make the new picture the top layer.
        var input = _resultContainer?.GetTopLayerObject();
        if (owner.Node.Get<Snapshooter>()?.GetSnapshotOf(shown, input) is not { } texture || _resultContainer is null)
            return;

        var layer = _resultContainer.AddLayer(texture, LayerOffset());

        // The picture of all that went in covers the picture that it went into.
        if (_isShowingInput)
            layer.Order = InputOrder;
        // The layer is kept in the result but switched off when its picture includes the vessel.
        if (_mechanicData.IsIncludeVesselResult)
            layer.Node.Active = false;
    }

    /// <summary>The record's last picture fades in, if it has one.</summary>
    public Task ShowFinalSpriteAsync()
    {
        // Without a renderer or a picture the task is already complete, so the caller does not
        // wait.
        if (_finalSpriteRenderer is not { } renderer || _mechanicData.FinalSprite is not { } sprite)
            return Task.CompletedTask;

        (renderer.Sprite, renderer.Color) = (sprite, Color.White.WithAlpha(0));
        renderer.Node.Position = _mechanicData.FinalSpritePosition;
        renderer.Node.Active = true;
        return renderer.Fade(1, FinalFadeSeconds).Until(_destroyToken);
    }

    public Task MoveOutFinish() => CarriedItemStage.ExitAsync(FillVessel?.Node, _destroyToken);

    private FillVessel CreateVessel(FillVessel template, Vector3 vesselPosition, ResultContainer? input)
    {
        var vessel = template.Instantiate(_vesselSkin);
        // Set here and not only by the caller, because PlaceVessel works on the property.
        FillVessel = vessel;
        var start = vessel.Node.LocalPosition;
        // Replaces the prefab's pose with the one that the entrance starts from.
        if (_mechanicData.IsVesselShowAnimated)
            start = CarriedItemStage.HideForEntrance(vessel.Node);
        // The vessel stands at its resting place while the result is attached to it, and goes back
        // to the start pose only afterwards. In the other order the picture would be attached to a
        // vessel still out of place.
        PlaceVessel(vesselPosition);
        SetUpResultDisplay(vessel, input);
        if (_mechanicData.IsVesselShowAnimated)
            (vessel.Node.LocalPosition, vessel.Node.Active) = (start, true);
        return vessel;
    }

    private FillVessel TakeOver(FillVessel vessel)
    {
        // Must come before the vessel is used here, so that the input no longer counts it as its
        // own.
        _input?.ClearCurrentVessel();
        vessel.Node.SetParent(_vesselSkin);
        vessel.Node.Active = true;

        // The step that mixed the ice in switched off what a drop is tested against.
        (vessel as IIceCubeBowl)?.EnableCircleCollider();
        return vessel;
    }

    private void PlaceVessel(Vector3 vesselPosition)
    {
        // A custom position replaces the default one entirely; the two are not added.
        if (_mechanicData.IsUseCustomPosition)
            FillVessel!.Node.LocalPosition = _mechanicData.CustomVesselPosition;
        else
        {
            _defaultPosition = vesselPosition;
            FillVessel!.Node.LocalPosition = _defaultPosition;
        }
    }

    /// <summary>
    /// The step's result container shows what the step before made, or the record's own picture, and goes with the new
    /// vessel, so that the picture lies in it on its way in and is in the picture that this step leaves.
    /// </summary>
    private void SetUpResultDisplay(FillVessel vessel, ResultContainer? input)
    {
        var wantsInput = _mechanicData.HasInput || _mechanicData.HasInputFromResult;
        // Leaves the container untouched when the record wants neither the input nor a canvas of
        // its own.
        if (!(wantsInput || _mechanicData.InputCanvas is not null) || _resultContainer is not { } result)
            return;

        // The canvas wins over the input. It is placed relative to the vessel, the input's layer
        // relative to the skin node.
        if (_mechanicData.InputCanvas is { } canvas)
            ShowInResult(result, vessel.Node, InputCanvasPlace, canvas);
        else if (input is not null)
            ShowInResult(result, _vesselSkin, Vector2.Zero, input.GetTopLayer());
        // Done for both cases, so that the container moves with the vessel during the entrance.
        result.Node.SetParent(vessel.Node);
    }

    // Between the vessel's back and its front, and cut to its opening.
    private void ShowInResult(ResultContainer result, Node parent, Vector2 place, Sprite? picture)
    {
        // Parent first, then the local position, which is measured from that parent.
        result.Node.SetParent(parent, keepWorld: false);
        result.Node.LocalPosition = place.WithZ(ResultDepth);
        result.Node.Active = true;
        // The container is still placed and active without a picture, but _isShowingInput stays
        // false.
        if (picture is null)
            return;

        var layer = result.AddLayer(picture);
        (layer.Order, layer.Masking) = (InputOrder, Masking.Inside);
        _isShowingInput = true;
    }

    private Task MoveInElements()
    {
        // Null tells EnterAsync that there is no custom place, and _defaultPosition then holds the
        // target.
        var custom = _mechanicData.IsUseCustomPosition ? _mechanicData.CustomVesselPosition : (Vector3?)null;
        return CarriedItemStage.EnterAsync(FillVessel!.Node, _defaultPosition, custom, _vesselFromInput, _destroyToken);
    }

    /// <summary>It stands where its data puts it, in the group of its side of the screen.</summary>
    private FillItem CreateIngredient(FillItem template, Ingredient ingredient, int index)
    {
        // Made in the right group and placed there; only an ingredient of the left side then
        // changes its parent.
        var item = template.Instantiate(_rightIngredientsContainer);
        var node = item.Node;
        var data = ingredient.Data;
        node.LocalPosition = ingredient.InitialPosition;
        if (data.ScreenSide == ScreenSide.Left)
            node.SetParent(_leftIngredientsContainer);
        // The index keeps names apart when an ingredient comes twice, as in "Egg_0" and "Egg_3".
        node.Name = $"{ingredient.Name}_{index}";
        // The collider is replaced only for ingredients whose data asks for it; the others keep
        // the template's.
        if (data.IsDifferentCollider)
            CarriedItemStage.ReplaceCollider(node, data);
        item.Init(ingredient);
        ApplySkins(node.Get<Rig>(), ingredient);
        return item;
    }

    private void ApplySkins(Rig? rig, Ingredient ingredient)
    {
        // A plain picture has no rig, so its skin names have no effect.
        if (rig is null)
            return;

        foreach (var skin in SkinsFor(ingredient))
        {
            // The slots are reset after each skin, so with two names the second is what remains on
            // the rig.
            rig.Skin = skin;
            rig.ResetSlots();
        }
    }

    /// <summary>The step's skin first, then the ingredient's own, which wins.</summary>
    private IEnumerable<string> SkinsFor(Ingredient ingredient)
    {
        // A name counts only if its switch is on and it is not empty, so there may be none, one or
        // two.
        if (_mechanicData is { IsUseCustomSkinName: true, CustomSkinName: not "" and var stepSkin })
            yield return stepSkin;
        if (ingredient is { FillIngredientIsUseSkinName: true, FillIngredientSkinName: not "" and var ownSkin })
            yield return ownSkin;
    }

    private void CrossFade(SpriteRenderer renderer, Sprite picture)
    {
        // A sibling of the renderer, so that the copied local rotation and scale mean the same for
        // both.
        var overlay = new Node("combo-crossfade-overlay", renderer.Node.Parent);
        // Less Z is nearer, so the new picture fades in just in front of the old one.
        overlay.Position = renderer.Node.Position - Vector3.UnitZ * ComboOverlayDepth;
        (overlay.LocalRotation, overlay.LocalScale) = (renderer.Node.LocalRotation, renderer.Node.LocalScale);
        var fading = overlay.Add(
            new SpriteRenderer
            {
                Sprite = picture,
                SortingLayer = renderer.SortingLayer,
                Order = renderer.Order,
                Color = Color.White.WithAlpha(0),
                Masking = renderer.Masking,
            }
        );
        // At the end the renderer takes over the new picture before the overlay goes, so there is
        // no gap between them.
        _comboFade = fading
            .Fade(1, ComboFadeSeconds)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                (renderer.Sprite, renderer.Color) = (picture, Color.White);
                overlay.Destroy();
            });
    }

    /// <summary>
    /// Depends on the restaurant, the result container and the skin node, and is worked out when
    /// the layer is added.
    /// </summary>
    private Vector2 LayerOffset() => CarriedItemStage.ResultLayerOffset(IsMagic, _resultContainer, _vesselSkin);
}
