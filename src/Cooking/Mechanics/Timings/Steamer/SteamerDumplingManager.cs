/*
 * Builds one dumpling for each ingredient in a container, then cooks, steams, hides or shows them
 * all together. CreateDumplings comes first, because the other methods work through Live, which
 * reads the list it fills. The starting scales are kept apart from the nodes, so that
 * ShowDumplingsAsync can undo the shrinking of HideDumplingsAsync. Cleanup destroys the steam
 * nodes and forgets the dumplings, but leaves the dumpling nodes themselves alone.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <inheritdoc cref="ISteamerDumplingManager"/>
public sealed class SteamerDumplingManager : ISteamerDumplingManager
{
    /// <summary>
    /// Relative to the dumpling, since the steam is its child: on a dumpling scaled to 0.8 the
    /// steam comes out at 0.4.
    /// </summary>
    private const float SteamScale = 0.5f;

    private readonly List<SteamerIngredient> _dumplings = [];
    private readonly List<Node> _dumplingsSteamVFX = [];
    private readonly Dictionary<SteamerIngredient, Vector2> _originalScales = [];

    public event Action OnAllDumplingsCooked = delegate { };

    public IReadOnlyList<SteamerIngredient> Dumplings => _dumplings;
    public int DumplingCount => _dumplings.Count;

    /// <summary>
    /// Evaluated anew at each use, so a dumpling destroyed since the last call is skipped although
    /// it is still in the list and in DumplingCount.
    /// </summary>
    private IEnumerable<SteamerIngredient> Live => _dumplings.Where(dumpling => dumpling.IsAlive());

    public void CreateDumplings(
        IReadOnlyList<Ingredient> ingredients,
        IReadOnlyList<DumplingInfo>? dumplingInfo,
        Node container,
        SteamerMechanicData? data
    )
    {
        // The scales stay: a dumpling made again keeps its first.
        _dumplings.Clear();
        // The list is already cleared by now, so without a template it ends up empty.
        if (data?.DumplingItemTemplate is not { } template)
        {
            SteamerPartsLog.NoDumplingTemplate();
            return;
        }

        for (var i = 0; i < ingredients.Count; i++)
        {
            var ingredient = ingredients[i];
            // Ingredients and infos are paired by index. With four ingredients and three infos,
            // the dumpling at index 3 is still made, but with a blank info.
            var info = dumplingInfo is not null && i < dumplingInfo.Count ? dumplingInfo[i] : new DumplingInfo("", "");
            var node = template.Instantiate(container);
            node.LocalPosition = ingredient.InitialPosition;
            node.LocalScale = Vector2.One * ingredient.Scale;
            node.Name = $"Dumpling_{i}_{info.ShapeId}_{info.ColorTypeId}";
            var dumpling = node.GetOrAdd<SteamerIngredient>();
            dumpling.Init(
                info,
                PackManager.GetSprite(data.GetRawSprite(info.ShapeId, info.ColorTypeId)),
                PackManager.GetSprite(data.GetCookedSprite(info.ShapeId, info.ColorTypeId))
            );
            _dumplings.Add(dumpling);
            // Taken before any tween touches the node, so this is the full size that
            // ShowDumplingsAsync returns to.
            _originalScales[dumpling] = node.LocalScale;
            SteamerPartsLog.DumplingCreated(i, ingredient.InitialPosition, info.ShapeId, info.ColorTypeId);
        }
        SteamerPartsLog.DumplingsCreated(_dumplings.Count);
    }

    /// <summary>
    /// The event is raised at once, while the animations may still be running; use
    /// SetAllDumplingsCookedAsync to have it raised after them.
    /// </summary>
    public void SetAllDumplingsCooked()
    {
        foreach (var dumpling in Live)
            dumpling.SetCookedState(animate: true);
        SteamerPartsLog.AllCooked();
        OnAllDumplingsCooked();
    }

    public async Task SetAllDumplingsCookedAsync()
    {
        // The transitions all start together and run side by side, so the wait is as long as the
        // slowest one. A dumpling that cannot change any more returns at once and does not hold up
        // the rest.
        await Task.WhenAll(Live.Select(dumpling => dumpling.SetCookedStateAsync()).ToList());
        SteamerPartsLog.AllCookedAsync();
        OnAllDumplingsCooked();
    }

    public void ShowCookedDumplingsSteam(Node? steamTemplate, string? animation)
    {
        if (steamTemplate is null)
        {
            SteamerPartsLog.NoDumplingSteamTemplate();
            return;
        }

        foreach (var dumpling in Live)
        {
            var steam = steamTemplate.Instantiate(dumpling.Node);
            (steam.XY, steam.Rotation, steam.LocalScale) = (dumpling.Node.XY, 0, Vector2.One * SteamScale);
            if (animation is not null && steam.Get<Rig>() is { } rig)
                rig.Loop(animation);
            // Remembered so that Cleanup can destroy it. A second call adds another set of steam
            // and does not replace the first.
            _dumplingsSteamVFX.Add(steam);
        }
        SteamerPartsLog.SteamShown(_dumplingsSteamVFX.Count);
    }

    public async Task HideDumplingsAsync(bool fade, bool scale, float duration)
    {
        if (!fade && !scale)
        {
            SteamerPartsLog.HideSkipped();
            return;
        }

        await Tweened(fade, scale, dumpling => (0, Vector2.Zero, Ease.OutQuad), duration);
        SteamerPartsLog.Hidden(fade, scale);
    }

    public async Task ShowDumplingsAsync(bool fade, bool scale, float duration)
    {
        if (!fade && !scale)
        {
            SteamerPartsLog.ShowSkipped();
            return;
        }

        await Tweened(
            fade,
            scale,
            dumpling => (1, _originalScales.GetValueOrDefault(dumpling, Vector2.One), Ease.OutBack),
            duration
        );
        SteamerPartsLog.Shown(fade, scale);
    }

    public void Cleanup()
    {
        // Steam hangs below its dumpling and may already be gone with it, hence the check.
        foreach (var steam in _dumplingsSteamVFX.Where(steam => steam.IsAlive()))
            steam.Destroy();
        _dumplingsSteamVFX.Clear();
        _dumplings.Clear();
        _originalScales.Clear();
        SteamerPartsLog.DumplingsCleanedUp();
    }

    /// <summary>Fades each dumpling's own picture and scales it, and waits until every tween is over.</summary>
    private async Task Tweened(
        bool fade,
        bool scale,
        Func<SteamerIngredient, (float Alpha, Vector2 Scale, Ease ScaleEase)> goal,
        float duration
    )
    {
        List<Tween> tweens = [];
        foreach (var dumpling in Live)
        {
            var (alpha, size, ease) = goal(dumpling);
            // Fading needs a renderer on the node itself; a dumpling without one can still be
            // scaled. The ease from the goal applies to the scale alone.
            if (fade && dumpling.Node.Get<SpriteRenderer>() is { } picture)
                tweens.Add(picture.Fade(alpha, duration).Eased(Ease.OutQuad));
            if (scale)
                tweens.Add(dumpling.Node.Scale(size, duration).Eased(ease));
        }
        if (tweens.Count > 0)
            await Wait.Until(() => tweens.All(tween => !tween.IsActive || tween.IsComplete));
    }
}
