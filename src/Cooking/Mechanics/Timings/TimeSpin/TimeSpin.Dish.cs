namespace Tamsel.Cooking.Mechanics.Timings;

// The result stays hidden. What the child sees is a row of pictures, of which two at a time are cross-faded.
public sealed partial class TimeSpin
{
    private readonly List<SpriteRenderer> _stateRenderers = [];

    /// <summary>Holds the pictures, and turns with the spoon.</summary>
    [Authored]
    private Node _content = null!;

    protected override void ShowDish()
    {
        var states = CollectStateSprites().ToList();
        foreach (var (index, state) in states.Index())
        {
            var picture = new SpriteRenderer { Sprite = state, Order = index };
            _stateRenderers.Add(new Node($"SpinState_{index}", _content).Add(picture));
        }
        UpdateProductStates(0);
        if (states.Count > 0)
            _whisk.SplashLike(states[^1]);

        if (!Data.KeepInputAsResult)
            base.ShowDish();
        Result.Node.Active = false;
    }

    /// <summary>From raw to cooked.</summary>
    private IEnumerable<Sprite> CollectStateSprites() =>
        Data.InfiniteSpriteSwapping && Ingredients is [{ ViewCount: > 2 } first, ..]
            ? first.Data.Sprites
            : new[] { OwnRawView ?? Input?.GetTopLayer(), Ingredients.FirstOrDefault()?.View }.OfType<Sprite>();

    private void UpdateProductStates(float progress)
    {
        var place = progress * (_stateRenderers.Count - 1);
        for (var index = 0; index < _stateRenderers.Count; index++)
            _stateRenderers[index].Alpha = Numbers.Clamp01(1 - MathF.Abs(place - index));
    }

    /// <summary>Whatever the layers were called, the picture that the child ended on is the one that goes on.</summary>
    private void HandOnDish()
    {
        if (Data.KeepInputAsResult)
        {
            AdoptInput();
        }
        else if (_stateRenderers is [.., { Sprite: { } cooked }])
        {
            Result.ClearLayers();
            Result.AddLayer(cooked);
        }
    }
}
