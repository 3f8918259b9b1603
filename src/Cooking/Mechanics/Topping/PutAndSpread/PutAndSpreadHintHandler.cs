/*
 * Waits one frame, makes sure that the spoon's picture and the target zone both carry a hintable
 * component, and registers one dismissible drag hint between them.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>Registers the hand that carries the spoon from the bowl to the base.</summary>
public sealed class PutAndSpreadHintHandler(
    InputController inputController,
    SpriteRenderer spoonStaticRenderer,
    Collider targetZone,
    Sprite? hintSpoonSprite
)
{
    private readonly InputController _inputController = inputController;
    private readonly SpriteRenderer _spoonStaticRenderer = spoonStaticRenderer;
    private readonly Collider _targetZone = targetZone;
    private readonly Sprite? _hintSpoonSprite = hintSpoonSprite;

    public async Task SetupAsync(CancellationToken token)
    {
        // A step cancelled during this frame gets no added components and no hint.
        if (await Wait.Frame(token).WasCancelled())
            return;

        // Reuses a component that is already on the node, so a repeated setup does not stack them.
        var spoon = _spoonStaticRenderer.Node.GetOrAdd<HintableItem>();
        var zone = _targetZone.Node.GetOrAdd<HintableItem>();
        var mover = new PutAndSpreadDragHint(
            new ExpandedHintData([spoon], [zone]),
            isDismissible: true,
            _hintSpoonSprite
        );
        await HintsService.Instance!.RegisterHintAsync([mover], _inputController, MechanicType.None);
    }
}
