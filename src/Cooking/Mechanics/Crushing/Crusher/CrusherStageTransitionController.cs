using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// Between filling and blending: the plate slides off, the blender moves to the middle, what was dropped in gives way
/// to the blender's own look of a full jug, and the lid drops on from above the screen.
/// </summary>
public sealed class CrusherStageTransitionController(CrusherTransitionContext context)
{
    private const float FadeOutSeconds = 0.4f;
    private const float ColorBlendSeconds = 1;

    private readonly CrusherSkeletonView _skeletonView = context.SkeletonView;
    private readonly Node? _plate = context.Plate;
    private readonly Node? _crusherCenterTarget = context.CrusherCenterTarget;
    private readonly Node? _lid = context.Lid;
    private readonly IReadOnlyList<Node> _stage2Parts = context.Stage2Parts;
    private readonly string _stage2AnimationName = context.Stage2AnimationName;
    private readonly float _plateExitDuration = context.PlateExitDuration;
    private readonly float _crusherMoveDuration = context.CrusherMoveDuration;
    private readonly float _lidDropDuration = context.LidDropDuration;
    private readonly CrusherMechanicData? _mechanicData = context.MechanicData;
    private readonly CrusherSounds? _mechanicSounds = context.MechanicSounds;
    private readonly Node _soundParent = context.SoundParent;
    private readonly Camera _mainCamera = context.MainCamera;
    private readonly CancellationToken _destroyToken = context.DestroyToken;
    private readonly BuffetResultColor _buffetResultColor = context.BuffetResultColor;
    private readonly bool _isExtended = context.IsExtended;
    private Vector3 _lidRestPosition;

    public Vector3 LidRestPosition => _lidRestPosition;

    public async Task PlayTransitionAsync(
        IReadOnlyList<CrusherItem> items,
        IReadOnlyList<SpriteRenderer>? placedSprites,
        IReadOnlyList<SpriteRenderer>? fillSprites
    )
    {
        foreach (var item in items.Where(item => item.IsAlive() && item.IsPlaced))
            item.Node.SetParent(_skeletonView.Node, keepWorld: true);
        var lidOffset = _lid is { } lid ? lid.Position - _skeletonView.Node.Position : Vector3.Zero;
        await MoveBlenderAndPlateAsync();
        SetupStage2Visuals(lidOffset, items, placedSprites, fillSprites);
        await AnimateLidDropAsync();
    }

    /// <summary>The plate leaves to the right while the blender comes to the middle; the longer of the two is waited.</summary>
    private async Task MoveBlenderAndPlateAsync()
    {
        var view = _mainCamera.View;
        var rightX = view.Max.X + view.Size.X / 4;
        _mechanicSounds?.IngredientsSlideSound.Play(_soundParent);
        var plateSeconds = 0f;
        var moveSeconds = 0f;
        if (_plate is { } plate)
        {
            _ = plate
                .Move(plate.Position with { X = rightX }, _plateExitDuration)
                .Eased(Ease.InCubic)
                .KilledBy(_destroyToken);
            plateSeconds = _plateExitDuration;
        }
        if (_crusherCenterTarget is { } center)
        {
            _ = _skeletonView
                .Node.Move(center.Position, _crusherMoveDuration)
                .Eased(Ease.InOutSine)
                .KilledBy(_destroyToken);
            moveSeconds = _crusherMoveDuration;
        }
        var longest = Math.Max(plateSeconds, moveSeconds);
        if (longest > 0)
            await Wait.Seconds(longest, _destroyToken);
    }

    private void SetupStage2Visuals(
        Vector3 lidOffset,
        IReadOnlyList<CrusherItem> items,
        IReadOnlyList<SpriteRenderer>? placedSprites,
        IReadOnlyList<SpriteRenderer>? fillSprites
    )
    {
        _lidRestPosition = _skeletonView.Node.Position + lidOffset;
        SetupSkeletalAnimation();
        EnableStage2Parts();
        HidePlacedItems(items);
        HideSprites(placedSprites);
        FadeOutSprites(fillSprites);
        PositionLidForDrop();
    }

    /// <summary>The jug shows its own full look: the mapped slots, and the liquid's colours.</summary>
    public void SetupSkeletalAnimation()
    {
        var mappings = _mechanicData?.SlotMappings ?? [];
        if (mappings.Count > 0)
            _skeletonView.ClearSlotAttachments(mappings);
        if (_stage2AnimationName is not "")
            _skeletonView.PlayAnimation(_stage2AnimationName, loop: true);
        if (_mechanicData is not { } settings)
            return;

        if (!_isExtended && mappings.Count > 0)
            _skeletonView.StartAttachmentOverride(mappings);
        if (_isExtended && settings.HasColorCombinations)
        {
            if (settings.DefaultLiquidSlotColors.Count > 0)
                _skeletonView.StartColorUpdate(settings.DefaultLiquidSlotColors, 0);
            return;
        }

        var colors = settings.GetLiquidSlotColors(_buffetResultColor);
        if (colors.Count > 0)
            _skeletonView.StartColorUpdate(colors, ColorBlendSeconds);
    }

    private void EnableStage2Parts()
    {
        foreach (var part in _stage2Parts.Where(part => part.IsAlive()))
            part.Active = true;
    }

    private static void HidePlacedItems(IReadOnlyList<CrusherItem> items)
    {
        foreach (var item in items.Where(item => item.IsAlive()))
            item.Node.Active = false;
    }

    private static void HideSprites(IReadOnlyList<SpriteRenderer>? sprites)
    {
        foreach (var sprite in sprites?.Where(sprite => sprite.IsAlive()) ?? [])
            sprite.Node.Active = false;
    }

    private void FadeOutSprites(IReadOnlyList<SpriteRenderer>? sprites)
    {
        foreach (var sprite in sprites?.Where(sprite => sprite.IsAlive()) ?? [])
            sprite
                .Fade(0, FadeOutSeconds)
                .Eased(Ease.InQuad)
                .OnComplete(() => sprite.Node.Active = false)
                .KilledBy(_destroyToken);
    }

    /// <summary>Half the screen's height above its top edge, over where it will land.</summary>
    private void PositionLidForDrop()
    {
        if (_lid is not { } lid)
            return;

        var view = _mainCamera.View;
        lid.Position = _lidRestPosition with { Y = view.Max.Y + view.Size.Y / 4 };
        lid.Active = true;
    }

    private async Task AnimateLidDropAsync()
    {
        if (_lid is not { } lid)
            return;

        _mechanicSounds?.LidWhistleSound.Play(_soundParent);
        await lid.Move(_lidRestPosition, _lidDropDuration).Eased(Ease.OutCubic).Until(_destroyToken);
        _mechanicSounds?.LidDropSound.Play(_soundParent);
    }
}
