namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A piece on the dish. Picked up, it comes to the front and out of the mask; put down, it goes back into both.</summary>
public sealed class PlacedGarnishItem : Component, IPlacedItem
{
    private const int OrderInHand = 100;

    private Vector3 _originalPosition;
    private int _originalSortingOrder;

    public bool HasMaskInteraction { get; set; }

    public bool CanBeRepositioned => true;

    private SpriteRenderer? SpriteRenderer => field ??= Node.Get<SpriteRenderer>();

    public void StartRepositioning()
    {
        _originalPosition = Node.Position;
        _originalSortingOrder = SpriteRenderer?.Order ?? 0;
        if (SpriteRenderer is not { } view)
            return;

        view.Order = OrderInHand;
        if (HasMaskInteraction)
            view.Masking = Masking.None;
    }

    public void EndRepositioning(bool isPlaced)
    {
        if (!isPlaced)
            Node.Position = _originalPosition;
        if (SpriteRenderer is not { } view)
            return;

        view.Order = _originalSortingOrder;
        if (HasMaskInteraction)
            view.Masking = Masking.Inside;
    }
}
