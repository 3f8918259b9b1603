/*
 * Takes the filled jug to the blending stage as one awaited sequence. PlayTransitionAsync hangs
 * the placed items on the blender, waits while blender and plate move, switches the visuals in a
 * single step and then waits for the lid to land. The lid's resting place comes from its offset to
 * the blender, read before the move and added to the blender's position after it, so
 * LidRestPosition has no meaning until the move is over. SetupSkeletalAnimation uses nothing that
 * the sequence computes, so it can also be called by itself.
 */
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

    private readonly CrusherTransitionContext _context = context;
    private readonly CrusherParts _parts = context.Parts;
    /// <summary>
    /// Zero until SetupStage2Visuals sets it; without a lid the offset is zero and this becomes the
    /// blender's own position.
    /// </summary>
    private Vector3 _lidRestPosition;

    public Vector3 LidRestPosition => _lidRestPosition;

    public async Task PlayTransitionAsync(
        IReadOnlyList<CrusherItem> items,
        IReadOnlyList<SpriteRenderer>? placedSprites,
        IReadOnlyList<SpriteRenderer>? fillSprites
    )
    {
        // Placed items become children of the blender with their world position kept, so they ride
        // along in the jug when it moves.
        foreach (var item in items.Where(item => item.IsAlive() && item.IsPlaced))
            item.Node.SetParent(_parts.SkeletonView.Node, keepWorld: true);
        // Must be read before the blender moves: a lid at (1, 5) over a blender at (-3, 1) gives
        // (4, 4), so a blender that ends at (0, 0) has its lid rest at (4, 4).
        var lidOffset = _context.Lid is { } lid ? lid.Position - _parts.SkeletonView.Node.Position : Vector3.Zero;
        await MoveBlenderAndPlateAsync();
        SetupStage2Visuals(lidOffset, items, placedSprites, fillSprites);
        await AnimateLidDropAsync();
    }

    /// <summary>The plate leaves to the right while the blender comes to the middle; the longer of the two is waited.</summary>
    private async Task MoveBlenderAndPlateAsync()
    {
        var view = _parts.MainCamera.View;
        // A quarter of the view's width past its right edge: a view from -8 to 8 gives 8 + 16 / 4
        // = 12.
        var rightX = view.Max.X + view.Size.X / 4;
        _parts.MechanicSounds?.IngredientsSlideSound.Play(_parts.SoundParent);
        var plateSeconds = 0f;
        var moveSeconds = 0f;
        if (_context.Plate is { } plate)
        {
            // Started without being awaited, so that the blender's move below runs at the same
            // time.
            _ = plate
                .Move(plate.Position with { X = rightX }, _parts.Tuning.PlateExitDuration)
                .Eased(Ease.InCubic)
                .KilledBy(_parts.DestroyToken);
            plateSeconds = _parts.Tuning.PlateExitDuration;
        }
        if (_context.CrusherCenterTarget is { } center)
        {
            _ = _parts
                .SkeletonView.Node.Move(center.Position, _parts.Tuning.CrusherMoveDuration)
                .Eased(Ease.InOutSine)
                .KilledBy(_parts.DestroyToken);
            moveSeconds = _parts.Tuning.CrusherMoveDuration;
        }
        // Both moves began together, so with the default 0.5 and 0.6 seconds the wait is 0.6, not
        // 1.1. With neither a plate nor a centre target it is 0 and the sequence goes straight on.
        var longest = Math.Max(plateSeconds, moveSeconds);
        if (longest > 0)
            await Wait.Seconds(longest, _parts.DestroyToken);
    }

    private void SetupStage2Visuals(
        Vector3 lidOffset,
        IReadOnlyList<CrusherItem> items,
        IReadOnlyList<SpriteRenderer>? placedSprites,
        IReadOnlyList<SpriteRenderer>? fillSprites
    )
    {
        // Comes first, since PositionLidForDrop reads it at the end of this method, and needs the
        // blender already at its final place.
        _lidRestPosition = _parts.SkeletonView.Node.Position + lidOffset;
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
        var mappings = _parts.MechanicData?.SlotMappings ?? [];
        // The mapped slots are emptied in both forms, but only the plain form fills them again
        // with the override below.
        if (mappings.Count > 0)
            _parts.SkeletonView.ClearSlotAttachments(mappings);
        if (_context.Stage2AnimationName is not "")
            _parts.SkeletonView.PlayAnimation(_context.Stage2AnimationName, loop: true);
        if (_parts.MechanicData is not { } settings)
            return;

        if (!_parts.IsExtended && mappings.Count > 0)
            _parts.SkeletonView.StartAttachmentOverride(mappings);
        // The extended form with colour combinations starts from the default colours at once, in 0
        // seconds, and returns even when there are none. The buffet's colour is held back here
        // because the timing phase blends towards its target colours after the press.
        if (_parts.IsExtended && settings.HasColorCombinations)
        {
            if (settings.DefaultLiquidSlotColors.Count > 0)
                _parts.SkeletonView.StartColorUpdate(settings.DefaultLiquidSlotColors, 0);
            return;
        }

        // Reached by the plain form, and by an extended one whose settings have no colour
        // combinations; the chosen colour then comes in over ColorBlendSeconds.
        var colors = settings.GetLiquidSlotColors(_context.BuffetResultColor);
        if (colors.Count > 0)
            _parts.SkeletonView.StartColorUpdate(colors, ColorBlendSeconds);
    }

    private void EnableStage2Parts()
    {
        foreach (var part in _context.Stage2Parts.Where(part => part.IsAlive()))
            part.Active = true;
    }

    private static void HidePlacedItems(IReadOnlyList<CrusherItem> items)
    {
        foreach (var item in items.Where(item => item.IsAlive()))
            item.Node.Active = false;
    }

    private static void HideSprites(IReadOnlyList<SpriteRenderer>? sprites)
    {
        // A null list counts as an empty one, so callers may leave out sprites they don't have.
        foreach (var sprite in sprites?.Where(sprite => sprite.IsAlive()) ?? [])
            sprite.Node.Active = false;
    }

    private void FadeOutSprites(IReadOnlyList<SpriteRenderer>? sprites)
    {
        // Not awaited: the fades run on while the lid drops, and a node is switched off only when
        // its own fade has completed, since doing it sooner would cut the fade.
        foreach (var sprite in sprites?.Where(sprite => sprite.IsAlive()) ?? [])
            sprite
                .Fade(0, FadeOutSeconds)
                .Eased(Ease.InQuad)
                .OnComplete(() => sprite.Node.Active = false)
                .KilledBy(_parts.DestroyToken);
    }

    /// <summary>A quarter of the screen's height above its top edge, over where it will land.</summary>
    private void PositionLidForDrop()
    {
        if (_context.Lid is not { } lid)
            return;

        var view = _parts.MainCamera.View;
        // X and Z are those of the resting place, so the lid falls straight down. A view from -5
        // to 5 puts it at 5 + 10 / 4 = 7.5.
        lid.Position = _lidRestPosition with { Y = view.Max.Y + view.Size.Y / 4 };
        lid.Active = true;
    }

    private async Task AnimateLidDropAsync()
    {
        if (_context.Lid is not { } lid)
            return;

        _parts.MechanicSounds?.LidWhistleSound.Play(_parts.SoundParent);
        // Awaited so that the landing sound below comes at the end of the fall, not at its start.
        await lid.Move(_lidRestPosition, _parts.Tuning.LidDropDuration).Eased(Ease.OutCubic).Until(_parts.DestroyToken);
        _parts.MechanicSounds?.LidDropSound.Play(_parts.SoundParent);
    }
}
