using Tamsel.Toolkit.Lists;

namespace Tamsel.Toolkit.Motion;

/// <summary>Brings panels in and takes them away. Each call first completes what the node was doing.</summary>
public static class TSTweener
{
    private const float Seconds = 0.3f;

    public static void ShowWithScale(Node item)
    {
        item.CompleteTweens();
        item.Active = true;
        item.Scale(1, Seconds).From(Vector2.Zero).Eased(Ease.OutSine);
    }

    public static void HideWithScale(Node item)
    {
        item.CompleteTweens();
        item.Scale(0, Seconds)
            .Eased(Ease.InSine)
            .OnComplete(() => (item.LocalScale, item.Active) = (Vector2.One, false));
    }

    /// <summary>From the left, by its own width, to its anchor.</summary>
    public static void ShowWithSlide(Node item)
    {
        var rect = Settle(item);
        rect.AnchoredPosition = new Vector2(-rect.Width, 0);
        rect.MoveAnchoredX(0, Seconds).Eased(Ease.OutSine);
    }

    public static void HideWithSlide(Node item)
    {
        var rect = Settle(item);
        rect.MoveAnchoredX(-rect.Width, Seconds).Eased(Ease.InSine).OnComplete(() => item.Active = false);
    }

    /// <summary>So many rounds in which random pairs change places. Reorders the list.</summary>
    public static async Task ShuffleAnimation(
        List<Node> items,
        int count,
        float duration,
        Ease ease,
        CancellationToken token = default
    )
    {
        Task Join(Node item, Node other) => item.MoveLocal(other.LocalPosition, duration).Eased(ease).Until(token);

        for (var round = 0; round < count; round++)
        {
            Collections.Shuffle(items);
            var pairs = items.Chunk(2).Where(pair => pair.Length == 2);
            await Task.WhenAll(pairs.Select(pair => Task.WhenAll(Join(pair[0], pair[1]), Join(pair[1], pair[0]))));
        }
    }

    private static UiRect Settle(Node item)
    {
        item.CompleteTweens();
        item.UiRect.CompleteTweens();
        item.Active = true;
        return item.UiRect;
    }
}
