using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The list of what the soup needs, which hangs in from the top of the screen.</summary>
public sealed class SoupShelfRequest : Component
{
    private const float AppearSeconds = 0.4f;
    private const float IconPause = 0.1f;
    private const float IconSeconds = 0.2f;
    private const float Margin = 0.3f;
    private const float HiddenY = 8;

    private static readonly Vector2 Pitch = new(1.55f, 1.3f);

    private readonly List<SoupIconRequest> _allRequests = [];

    [Authored]
    private SoupIconRequest _iconRequestTemplate = null!;

    [Authored]
    private SpriteRenderer _board = null!;

    public async Task ShowAsync(List<Ingredient> queue, CancellationToken token)
    {
        var columns = queue.Count == 4 ? 2 : Math.Min(queue.Count, 3);
        _board.Size = new Vector2(columns, (queue.Count + columns - 1) / columns) * Pitch + new Vector2(2 * Margin);
        foreach (var (index, ingredient) in queue.Index())
        {
            var icon = _iconRequestTemplate.Instantiate(Node);
            icon.Node.LocalXY = Rows.Place(index, queue.Count, columns, Pitch);
            icon.Init(ingredient);
            _ = icon
                .Node.Scale(1, IconSeconds)
                .From(0)
                .Eased(Ease.OutBack)
                .Delayed(AppearSeconds + IconPause * (index + 1));
            _allRequests.Add(icon);
        }
        await Node.MoveY(HiddenY, AppearSeconds).From().Eased(Ease.OutBack).Until(token);
    }

    public bool Contains(Vector2 point) => _board.Bounds.Contains(point);

    public void CrossOut(string? name) => _allRequests.Find(icon => icon.Wanted == name)?.CrossOutIcon();

    public void Hide(float seconds) => Node.MoveY(HiddenY, seconds).Eased(Ease.InBack);
}
