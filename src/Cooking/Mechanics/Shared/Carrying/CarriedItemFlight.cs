namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The pieces of one carried item's way into its vessel that every carrying step takes alike.</summary>
public static class CarriedItemFlight
{
    /// <summary>A glide, or with <paramref name="withJump"/> a hop, that ends when its tween does.</summary>
    public static Task MoveAsync<TItem>(TItem item, Vector3 target, float duration, bool withJump)
        where TItem : CarriedItem<TItem>
    {
        var arrived = new TaskCompletionSource();
        if (withJump)
            item.JumpTo(target, duration, arrived.SetResult);
        else
            item.MoveTo(target, duration, arrived.SetResult);
        return arrived.Task;
    }

    /// <summary>When the item's action is over it is no longer on its way, and then <paramref name="onComplete"/> hears of it.</summary>
    public static void WhenFinished<TItem>(TItem item, CarriedItemStates<TItem> states, Action<TItem>? onComplete)
        where TItem : CarriedItem<TItem>
    {
        item.OnAnimationFinished += Finished;

        void Finished(TItem finished)
        {
            finished.OnAnimationFinished -= Finished;
            states.SetItemAnimating(finished, false);
            onComplete?.Invoke(finished);
        }
    }

    /// <summary>A slot inside the vessel for the item to fill, turned only by a rotation that shows.</summary>
    public static Slot CreatePlaceholder(Node template, Node parent, List<Slot> slots, Vector3 position, float rotation)
    {
        const float SmallestRotation = 0.001f;
        var node = template.Instantiate(parent);
        var slot = node.Add(new Slot());
        node.LocalPosition = position;
        if (MathF.Abs(rotation) > SmallestRotation)
            node.Rotation = rotation;
        slots.Add(slot);
        return slot;
    }

    /// <summary>The item keeps the hold that the finger took on it, at the depth of carried things.</summary>
    public static void FollowFinger(Node? item, Vector2 worldPosition, Vector2 deltaPosition, float z)
    {
        if (item.IfAlive() is { } node)
            node.Position = (worldPosition - deltaPosition).WithZ(z);
    }
}
