/*
 * Builds and moves what the waffle step shows, and turns the filled slots into the picture for the
 * next step. Initialize comes first, since the parent nodes have no value before it. ShowVessel
 * then makes or takes over the iron, BringInVesselAsync brings it to rest and sets the slot
 * container over a new iron, and SaveResult and MoveOutFinish close the step. The iron is the
 * state these calls share; it stays null when there is neither a template nor a handed-on iron,
 * and they then skip it or pass the null on.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using static Tamsel.Cooking.Mechanics.Timings.TimeWaffleConstants;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The waffle step on screen: its iron, slots and batter, the picture it starts from, and the one it leaves.</summary>
public sealed class TimeWaffleView
{
    /// <summary>
    /// Serves only the move of a step that does not slide its iron in; the slide has its own
    /// timing.
    /// </summary>
    private const float GlideSpeed = 30;

    private readonly TimeWaffleData _mechanicData;
    private readonly ResultContainer? _resultContainer;
    private readonly CancellationToken _destroyToken;

    private TimeWaffleVessel? _timeWaffleVessel;
    /// <summary>
    /// The iron of the step before. It is the same object as _timeWaffleVessel when the step takes
    /// it over, and a different one when the record brings its own template.
    /// </summary>
    private TimeWaffleVessel? _inputIron;
    private Node _vesselSkin = null!;
    private Node _slotsContainer = null!;
    private Node _ingredientContainer = null!;
    /// <summary>
    /// Set only when the iron is taken over, which is how MoveInElements tells a handed-on iron
    /// from a new one.
    /// </summary>
    private ResultContainer? _input;
    private Vector3 _defaultPosition;

    public TimeWaffleView(
        TimeWaffleData mechanicData,
        ResultContainer? result,
        CancellationToken destroyToken,
        bool isMagic
    )
    {
        _mechanicData = mechanicData;
        (_resultContainer, _destroyToken, IsMagic) = (result, destroyToken, isMagic);
    }

    public TimeWaffleVessel? TimeWaffleVessel => _timeWaffleVessel;

    /// <summary>The step belongs to the magic restaurant, whose result layer sits elsewhere.</summary>
    public bool IsMagic { get; }

    public void Initialize(Node vesselSkin, Node slotsContainer, Node ingredientContainer)
    {
        _vesselSkin = vesselSkin;
        _slotsContainer = slotsContainer;
        _ingredientContainer = ingredientContainer;
    }

    /// <summary>
    /// A new iron from the record, or the one that the step before left, in its start pose: beyond the left edge when it
    /// slides in.
    /// </summary>
    public void ShowVessel(Vector3 vesselPosition, ResultContainer? input)
    {
        // Read even when a new iron is made, because BringInVesselAsync glides the new one to the
        // place of the old.
        _inputIron = input?.GetCurrentVessel()?.Get<TimeWaffleVessel>();
        if (_mechanicData.Vessel is { } template)
            CreateVesselInstance(template, vesselPosition, () => SetupStartPicture(input));
        else if (input is not null)
        {
            _input = input;
            _timeWaffleVessel = _inputIron;
            _timeWaffleVessel?.Node.Active = true;
            AdjustPosition(vesselPosition);
        }
    }

    /// <summary>The iron comes into place, and the slots then stand over it.</summary>
    public async Task BringInVesselAsync(float yOffset)
    {
        if (_mechanicData.IsVesselShowAnimated)
        {
            // A start picture hung under a new iron rides in with it. Only when the iron rests
            // does the result move up to the iron's own parent, as last sibling, so that it no
            // longer depends on the iron's node.
            await MoveInElements();
            if (_resultContainer is { } result)
            {
                result.Node.SetParent(_timeWaffleVessel?.Node.Parent);
                result.Node.MakeLastSibling();
            }
        }
        else if (_inputIron is { } handedOn && _timeWaffleVessel is { } iron)
            await StaticTools.SmoothMoveToPosition(
                iron.Node,
                handedOn.Node.LocalPosition,
                Ease.OutBack,
                GlideSpeed,
                _destroyToken
            );

        // Must follow the move, since the container takes its X from where the iron stands at that
        // moment.
        PositionSlotsContainer(yOffset);
    }

    /// <summary>The slot layout over the iron; every point of it is a slot.</summary>
    public void CreateSlots()
    {
        // A missing layout is logged and not thrown: the step goes on, with no slots laid here.
        if (_mechanicData.Slots is not { } layout)
        {
            TimeWaffleLog.NoSlotsTemplate();
            return;
        }

        CarriedItemStage.LaySlots(layout, _slotsContainer);
    }

    /// <summary>One item for each entry of the list, whatever its quantity.</summary>
    public List<HintableItem> CreateIngredients(
        List<Ingredient> ingredients,
        TimeWaffleItem itemTemplate,
        DragParticles? dragParticlesTemplate,
        CancellationToken cancellationToken
    )
    {
        var items = new List<HintableItem>();
        foreach (var (index, ingredient) in ingredients.Index())
        {
            // Checked before each item, so a cancelled build throws between two items; those
            // already made stay under the ingredient container.
            cancellationToken.ThrowIfCancellationRequested();
            var node = CreateIngredient(ingredient, itemTemplate, index);
            node.Get<DragParticlesPlayer>()?.DragParticlesPrefab = dragParticlesTemplate;
            if (node.Get<TimeWaffleItem>() is { } item)
                items.Add(item);
        }
        return items;
    }

    /// <summary>What the slots in the iron show, photographed, becomes this step's picture.</summary>
    public void SaveResult(Component snapshooter)
    {
        if (!_mechanicData.ResultAsTexture || _timeWaffleVessel?.Slots is not { } slots)
            return;

        // The old layers are kept by index, so each slot gets its own back after the photograph.
        // The order is fixed: remember, switch to the snapshot layer, take the picture, restore.
        var layers = slots.ConvertAll(slot => slot.Node.Layer);
        slots.ForEach(slot => slot.Node.Layer = ICookable.SNAPSHOTS);
        _resultContainer?.GetTopLayerObject()?.Layer = ICookable.SNAPSHOTS;
        var picture = snapshooter.Node.Get<Snapshooter>()?.GetSnapshot(_slotsContainer, Vector2.Zero);
        for (var i = 0; i < Math.Min(slots.Count, layers.Count); i++)
            slots[i].Node.Layer = layers[i];
        // Without a snapshooter there is no picture, and the result then keeps the layers it had.
        if (picture is not null && _resultContainer is { } result)
            result.AddLayer(picture, LayerOffset());
    }

    public Task MoveOutFinish() => CarriedItemStage.ExitAsync(_timeWaffleVessel?.Node, _destroyToken);

    private void CreateVesselInstance(TimeWaffleVessel template, Vector3 vesselPosition, Action afterCreation)
    {
        var iron = template.Instantiate(_vesselSkin);
        _timeWaffleVessel = iron;
        var start = iron.Node.LocalPosition;
        // The entrance pose is only remembered here. The iron first goes to its resting place,
        // where the start picture is laid and hung under it, and is put back to the pose last; the
        // picture then travels with it.
        if (_mechanicData.IsVesselShowAnimated)
            start = CarriedItemStage.HideForEntrance(iron.Node);
        AdjustPosition(vesselPosition);
        afterCreation();
        if (_mechanicData.IsVesselShowAnimated)
            (iron.Node.LocalPosition, iron.Node.Active) = (start, true);
    }

    private void AdjustPosition(Vector3 defaultPosition)
    {
        if (_timeWaffleVessel is not { } iron)
            return;

        // A custom place wins over the default one. _defaultPosition then stays at zero, so
        // MoveInElements has to hand the custom place on separately.
        if (_mechanicData.IsUseCustomPosition)
            iron.Node.LocalPosition = _mechanicData.CustomVesselPosition;
        else
        {
            _defaultPosition = defaultPosition;
            iron.Node.LocalPosition = _defaultPosition;
        }
    }

    private Task MoveInElements()
    {
        if (_timeWaffleVessel is not { } iron)
            return Task.CompletedTask;

        var isHandedOn = _input?.GetCurrentVessel()?.Get<TimeWaffleVessel>() is not null;
        // Null, and not a zero vector, means that there is no custom place, because zero is itself
        // a valid position.
        var custom = _mechanicData.IsUseCustomPosition ? _mechanicData.CustomVesselPosition : (Vector3?)null;
        return CarriedItemStage.EnterAsync(iron.Node, _defaultPosition, custom, isHandedOn, _destroyToken);
    }

    private void PositionSlotsContainer(float yOffset)
    {
        // X comes from the iron on screen, but Y from the template, so the height does not depend
        // on where this iron was placed: a template at Y 1.2 with a yOffset of 0.3 puts the slots
        // at 1.5. A handed-on iron has no template, and the container then stays where it is.
        if (_mechanicData.Vessel is { } template && _timeWaffleVessel is { } iron)
            _slotsContainer.Position = new Vector3(iron.Node.Position.X, template.Node.LocalPosition.Y + yOffset, 0);
    }

    /// <summary>The step starts from the record's own picture, or from the top picture of the step before.</summary>
    private void SetupStartPicture(ResultContainer? input)
    {
        var wantsInput = _mechanicData.HasInput || _mechanicData.HasInputFromResult;
        // Goes on when the record asks for an input or names a canvas, and there is a result to
        // draw on. The result is hung under the iron even if no picture is found for it.
        if (!(wantsInput || _mechanicData.InputCanvas is not null) || _resultContainer is not { } result)
            return;

        SetupResultDisplay(input);
        result.Node.SetParent(_timeWaffleVessel!.Node);
    }

    private void SetupResultDisplay(ResultContainer? input)
    {
        // The record's own canvas goes before the picture of the step before; with neither, no
        // layer is added.
        if (_mechanicData.InputCanvas is not null)
            SetupInputCanvasResult();
        else if (input is not null)
            SetupManualInputResult(input);
    }

    private void SetupInputCanvasResult()
    {
        var result = _resultContainer!;
        // Parented without keeping its world place, then placed in the iron's own space: 0.57 up
        // and 0.01 in depth from the iron's origin.
        result.Node.SetParent(_timeWaffleVessel!.Node, keepWorld: false);
        result.Node.LocalPosition = new Vector3(0, s_resultUIYOffest, s_resultLayerZOffset);
        result.Node.Active = true;
        if (PackManager.GetSprite(_mechanicData.InputCanvas) is { } picture)
            result.AddLayer(picture, Vector2.Zero);
    }

    private void SetupManualInputResult(ResultContainer input)
    {
        var result = _resultContainer!;
        // Placed in the space of the skin node and not of the iron; SetupStartPicture hangs it
        // under the iron afterwards.
        result.Node.SetParent(_vesselSkin, keepWorld: false);
        result.Node.LocalPosition = new Vector3(0, 0, s_resultLayerZOffset);
        result.Node.Active = true;
        if (input.GetTopLayer() is { } picture)
            result.AddLayer(picture, Vector2.Zero);
    }

    /// <summary>It stands where its data puts it, in the group that slides in.</summary>
    private Node CreateIngredient(Ingredient ingredient, TimeWaffleItem itemTemplate, int index)
    {
        var node = itemTemplate.Instantiate(_ingredientContainer).Node;
        node.LocalPosition = ingredient.InitialPosition;
        // The index keeps names apart when an ingredient is listed twice: Batter_0 and Batter_1.
        node.Name = $"{ingredient.Name}_{index}";
        if (ingredient.Data.IsDifferentCollider)
            AddColliderByType(node, ingredient.Data);
        node.Require<TimeWaffleItem>().Init(ingredient);
        // Comes after Init, so the step's skin is set last. An empty name leaves the item's skin
        // alone.
        if (_mechanicData is { IsUseCustomSkinName: true, CustomSkinName: not "" })
            ApplyCustomSkin(node);
        return node;
    }

    /// <summary>In place of the template's collider, which is turned off.</summary>
    private static void AddColliderByType(Node node, IngredientData data) =>
        CarriedItemStage.ReplaceCollider(node, data);

    private void ApplyCustomSkin(Node node)
    {
        if (node.Get<Rig>() is not { } rig)
            return;

        // The skin goes first, so that the slots are reset with the new one in place.
        rig.Skin = _mechanicData.CustomSkinName;
        rig.ResetSlots();
    }

    private Vector2 LayerOffset() => CarriedItemStage.ResultLayerOffset(IsMagic, _resultContainer, _vesselSkin);
}
