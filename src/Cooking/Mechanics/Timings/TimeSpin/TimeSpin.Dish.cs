/*
 * Builds and animates the pictures of the dish in the pot, and decides which dish the step hands
 * on. ShowDish picks one of two modes: a raw and a cooked layer, or a list of state renderers when
 * InfiniteSpriteSwapping is set. As the bar fills, UpdateProductStates fades the states, and
 * RotateContentLayers turns whichever pictures are in use. HandOnDish runs last and swaps the
 * hidden copy of the input in for the result, if one was kept.
 */
using Tamsel.Cooking.Session;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Timings;

// The result stays hidden. What the child sees is a raw and a cooked layer that cross-fade, or a row of state pictures
// of which two at a time are cross-faded.
public sealed partial class TimeSpin
{
    /// <summary>
    /// State pictures are stacked in depth from these two: index 0 stands at Z -1, index 1 at -1.1,
    /// index 2 at -1.2.
    /// </summary>
    private const float StateDepth = 0.1f;
    private const float StatesNearer = 1;

    /// <summary>
    /// In order from raw to cooked. While it is empty, the turning falls back on the two authored
    /// layers.
    /// </summary>
    private readonly List<SpriteRenderer> _stateRenderers = [];

    /// <summary>The cooked picture, which fades in.</summary>
    [Authored]
    private SpriteRenderer _bottomLayer = null!;

    /// <summary>The raw picture, which fades out.</summary>
    [Authored]
    private SpriteRenderer _topLayer = null!;

    private Sprite? _rawDish;
    private ResultContainer? _originalInput;
    private int _stateCount;

    protected override void ShowDish()
    {
        // The copy is taken before the base class shows the dish, and stays hidden until
        // HandOnDish makes it the result.
        if (Data.KeepInputAsResult && Input is { } input)
        {
            _originalInput = input.CopyInto(Node);
            _originalInput.Node.Active = false;
        }
        base.ShowDish();
        _vesselSkin.Sprite = Data.Vessel?.Get<SpriteRenderer>()?.Sprite;
        _rawDish = Input?.GetTopLayer();
        if (Data.InfiniteSpriteSwapping)
            BuildStateLayers();
        else
            ShowRawDish();
        Result.Node.Active = false;
        // The last state is the most cooked one, and the whisk's splash is matched to it.
        if (CollectStateSprites().LastOrDefault() is { } cooked)
            _whisk.SplashLike(cooked);

        if (Data.SteamVFX?.Instantiate(Node, _vesselSkin.Node.Position) is not { } steam)
            return;

        _steamVFXInstance = steam.Get<Rig>();
        if (_steamVFXInstance is null)
            return;

        // The steam waits, stopped and transparent, until TurnOn loops it and fades it in.
        _steamVFXInstance.StopAll();
        _steamVFXInstance.Alpha = 0;
    }

    private void ShowRawDish()
    {
        Result.Node.Active = false;
        var first = Ingredients.FirstOrDefault();
        // An ingredient with several views shows its second one, index 1, as the raw picture;
        // otherwise the input's top layer serves, which is null without an input.
        _topLayer.Sprite = first is { ViewCount: > 1 } ? first.GetViewAt(1) : _rawDish;
        _bottomLayer.Sprite = first is null ? null : CookedLike(_topLayer.Sprite, first.View);
        SetRendererAlpha(_topLayer, 1);
        SetRendererAlpha(_bottomLayer, 0);
    }

    /// <summary>From raw to cooked.</summary>
    private List<Sprite> CollectStateSprites() =>
        Ingredients is [{ ViewCount: > 1 } first, ..] ? [.. first.Data.Sprites]
        : _rawDish is { } raw ? [raw]
        : [];

    private void BuildStateLayers()
    {
        var states = CollectStateSprites();
        _stateCount = states.Count;
        // Two states or fewer need no new nodes. With exactly two, the authored layers themselves
        // become states 0 and 1, so UpdateProductStates can fade them like any others.
        if (_stateCount <= 2)
        {
            ShowRawDish();
            if (_stateCount == 2)
                _stateRenderers.AddRange([_topLayer, _bottomLayer]);
            return;
        }

        (_topLayer.Node.Active, _bottomLayer.Node.Active, Result.Node.Active) = (false, false, false);
        var parent = _topLayer.Node.Parent ?? Node;
        var place = _topLayer.Node.LocalXY;
        foreach (var (index, state) in states.Index())
        {
            // Each picture copies the place, scale and sorting of the raw layer, and only the
            // first starts visible.
            var node = new Node($"SpinState_{index}", parent)
            {
                LocalPosition = place.WithZ(-StateDepth * index - StatesNearer),
                LocalScale = _topLayer.Node.LocalScale,
            };
            var picture = node.Add(
                new SpriteRenderer
                {
                    Sprite = state,
                    SortingLayer = _topLayer.SortingLayer,
                    Order = _topLayer.Order,
                    Color = Color.White.WithAlpha(index == 0 ? 1 : 0),
                }
            );
            _stateRenderers.Add(picture);
        }
    }

    private void UpdateProductStates(float progress)
    {
        var n = _stateCount;
        if (n < 2 || _stateRenderers.Count == 0)
            return;

        // With n pictures there are n - 1 fades. For n = 4 and progress 0.5, segment is 1 and t is
        // 0.5, so pictures 1 and 2 are half visible. The cap at n - 2 matters at progress 1:
        // segment stays 2 and t becomes 1, which leaves the last picture fully shown.
        var segment = Math.Min((int)MathF.Floor((n - 1) * progress), n - 2);
        var t = Numbers.Clamp01((progress - (float)segment / (n - 1)) * (n - 1));
        for (var index = 0; index < _stateRenderers.Count; index++)
            _stateRenderers[index].Alpha =
                index == segment ? 1 - t
                : index == segment + 1 ? t
                : 0;
    }

    private void RotateContentLayers(float angle)
    {
        if (_stateRenderers.Count > 0)
            foreach (var state in _stateRenderers)
                state.Node.LocalRotation += angle;
        else
            foreach (var layer in new[] { _bottomLayer, _topLayer })
                layer.Node.LocalRotation += angle;
    }

    private static void SetRendererAlpha(SpriteRenderer renderer, float alpha)
    {
        // Child pictures are set too, even inactive ones.
        foreach (var picture in renderer.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            picture.Alpha = alpha;
    }

    /// <summary>With the input kept, the dish goes on as it came; else the result, which cooked as the bar filled.</summary>
    private void HandOnDish()
    {
        if (_originalInput is not { } kept)
            return;

        Result.Destroy();
        SetResultContainer(kept);
        // Cleared so that a second call does nothing and cannot destroy the dish just handed on.
        _originalInput = null;
    }
}
