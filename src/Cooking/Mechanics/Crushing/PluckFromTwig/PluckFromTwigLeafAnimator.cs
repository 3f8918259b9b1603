/*
 * Moves leaves to the bowl for the view, which supplies the slots. Both public paths claim a slot
 * first, then end in the same flight. Initialize must run before either, since the view is null
 * until then.
 */
namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>Flies a torn leaf into a slot of the bowl; a tapped leaf it first pulls off the twig by itself.</summary>
public sealed class PluckFromTwigLeafAnimator
{
    private const float Tiny = 1e-5f;

    private PluckFromTwigView _view = null!;
    private PluckFromTwigMechanicsData _data = new();
    private PluckFromTwigSounds? _sounds;

    public void Initialize(PluckFromTwigView view, PluckFromTwigMechanicsData data, PluckFromTwigSounds? sounds) =>
        (_view, _data, _sounds) = (view, data, sounds);

    public async Task FlyTornLeafAsync(PluckableLeaf leaf)
    {
        // Claimed before the first await, so leaves flying at once never share a slot.
        if (_view.ClaimRandomTargetSlot() is not { } slot)
        {
            leaf.RestoreSortingOrder();
            return;
        }
        await FlyToAsync(leaf, slot);
    }

    public async Task AutoAnimateLeafAsync(PluckableLeaf leaf)
    {
        if (_view.ClaimRandomTargetSlot() is not { } slot)
        {
            leaf.RestoreSortingOrder();
            return;
        }

        var start = leaf.AnchorPosition;
        var toSlot = slot.Position - start;
        // A leaf already at its slot gets no direction, so it stays put and ForceTear alone plucks
        // it.
        var direction = toSlot.Length() > Tiny ? Vector3.Normalize(toSlot) : Vector3.Zero;
        leaf.StartDrag(start);
        for (var elapsed = 0f; elapsed < _data.AutoBendDuration; )
        {
            elapsed += Time.Delta;
            // The sine starts fast and slows: with a tear distance of 0.3 and 0.2 seconds, the
            // pull at 0.1 is about 0.21.
            var pull = _data.TearDistance * MathF.Sin(elapsed / _data.AutoBendDuration * MathF.PI / 2);
            leaf.UpdateDrag(start + direction * pull);
            await Wait.Frame();
        }
        // Rounding or a long last frame can leave the pull just short of tearing; this call makes
        // certain.
        leaf.ForceTear(start + direction * _data.TearDistance);
        _sounds?.TwigGrabSound.Play(_view.Body);
        await FlyToAsync(leaf, slot);
    }

    private async Task FlyToAsync(PluckableLeaf leaf, Node slot)
    {
        var node = leaf.Node;
        await Task.WhenAll(
            node.Move(slot.Position, _data.AutoFlyDuration).Eased(_data.FlyEase),
            node.Rotate(slot.Rotation, _data.AutoFlyDuration).Eased(_data.FlyEase)
        );
        node.SetParent(slot);
        leaf.RestoreSortingOrder();
    }
}
