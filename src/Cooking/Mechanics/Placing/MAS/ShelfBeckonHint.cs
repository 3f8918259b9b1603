using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The shelf's buttons swell in turn, without a hand; nothing once the shelf has gone.</summary>
public sealed class ShelfBeckonHint(ShelfMAS shelf) : IHintMover
{
    public bool IsDismissible => true;

    public void InjectHintSettings(HintSettings settings, MechanicType mechType) { }

    public async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        if (!shelf.IsActive)
            return;

        shelf.PlayShapeButtonsAnim();
        using var calm = token.Register(shelf.StopShapeButtonsAnim);
        await shelf.AttentionAnimation!.Until(token);
    }
}
