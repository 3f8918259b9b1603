namespace Tamsel.Cooking.Hub;

/// <summary>The bob of a new-dish badge: up and down again, at one pace drawn for it, while its scene lasts.</summary>
public static class FloatMotion
{
    private const int UpAndDown = 2;

    /// <summary>Ends at once for a badge that is hidden.</summary>
    public static async Task FloatAsync(Node target, CancellationToken token, MainSceneData data)
    {
        if (!target.IsActiveInScene)
            return;

        var floating = data.FloatingNewDishSettings;
        var seconds = Chance.Between(floating.MinDuration, floating.MaxDuration);
        var top = target.LocalXY.Y + floating.Amplitude;
        while (!token.IsCancellationRequested)
        {
            var rise = target.MoveLocalY(top, seconds).Eased(floating.FloatingEase).Yoyo(UpAndDown);
            if (!await rise.QuietlyUntil(token))
                return;
        }
    }
}
