/*
 * Gives access to the buffet's authored nodes, passes highlighting on to the slots, and shows or
 * hides the finish button. Init must come first: it hides the button and hands over the slots, and
 * until then the highlight calls find an empty list. The board, the tray's collider and the button
 * are optional, and one that is missing or destroyed is passed over.
 */
namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the buffet shows: the board, the tray and its slots, and the bowls that wait.</summary>
public sealed class BuffetView : Component
{
    [Authored]
    private SpriteRenderer? _board;

    [Authored]
    private BuffetSlotContainer _slotContainer = null!;

    [Authored]
    private Node _itemContainer = null!;

    [Authored]
    private Node? _finishButton;

    [Authored]
    private Collider? _trayAreaCollider;

    private BuffetConfig _config = new();
    private IReadOnlyList<BuffetSlot> _slots = [];

    public SpriteRenderer? Board => _board.IfAlive();
    public BuffetSlotContainer SlotContainer => _slotContainer;
    public Node ItemContainer => _itemContainer;
    public Collider? TrayAreaCollider => _trayAreaCollider.IfAlive();

    public void Init(BuffetConfig config, IReadOnlyList<BuffetSlot> slots)
    {
        (_config, _slots) = (config, slots);
        _finishButton.IfAlive()?.Active = false;
    }

    public void HighlightAllSlots()
    {
        foreach (var slot in _slots.Where(slot => slot.IsAlive()))
            slot.Highlight();
    }

    public void UnhighlightAllSlots()
    {
        foreach (var slot in _slots.Where(slot => slot.IsAlive()))
            slot.Unhighlight();
    }

    /// <summary>
    /// Without a living tray collider, any point counts as inside, so a release is not turned away
    /// for want of one.
    /// </summary>
    public bool IsInsideTrayArea(float x, float y) =>
        TrayAreaCollider is not { } tray || tray.Contains(new Vector2(x, y));

    public async Task ShowFinishButtonAsync(CancellationToken token)
    {
        if (_finishButton.IfAlive() is not { } button)
            return;

        // The scale is set to zero before the button is made active, so it does not flash at full
        // size before growing.
        button.LocalScale = Vector2.Zero;
        button.Active = true;
        await button.Scale(1, _config.ButtonScaleUpDuration).Eased(_config.ButtonScaleUpEase).QuietlyUntil(token);
    }

    public void HideFinishButton() => _finishButton.IfAlive()?.Active = false;
}
