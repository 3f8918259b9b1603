namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Turns a raw picture into its cooked one: it shows the cooked one behind a raw copy that fades away.</summary>
public sealed class UpgradableItem : Component
{
    /// <summary>Ingredients give their times on a scale on which this is the whole bar.</summary>
    private const float MaxTime = 50;

    private Sprite? _upgradeSprite;
    private SpriteRenderer? _rawItem;
    private float _cookingTime;
    private float _upgradeTime;
    private float _scale;
    private bool _crossFade;

    public bool IsDone { get; private set; }

    private SpriteRenderer View => Node.Require<SpriteRenderer>();

    public void Init(
        float totalTime,
        float cookingTime,
        float upgradeTime,
        Sprite upgradeSprite,
        float scale,
        bool crossFade
    )
    {
        DestroyRaw();
        (_cookingTime, _upgradeTime) = (cookingTime * totalTime / MaxTime, upgradeTime * totalTime / MaxTime);
        (_upgradeSprite, _scale, _crossFade, IsDone) = (upgradeSprite, scale, crossFade, false);
    }

    /// <summary>Shows the item as it is at a time of the bar.</summary>
    public void Cook(float time)
    {
        if (IsDone || time < _cookingTime)
            return;

        var cooked = _upgradeTime > 0 ? Numbers.Clamp01((time - _cookingTime) / _upgradeTime) : 1;
        _rawItem ??= StartCooking();
        _rawItem.Alpha = 1 - cooked;
        if (_crossFade)
            View.Alpha = cooked;
        if (cooked >= 1)
            DestroyRaw();
    }

    protected override void OnDisable() => DestroyRaw();

    private SpriteRenderer StartCooking()
    {
        var copy = new Node($"Raw-{Node.Name}", Node) { LocalScale = new Vector2(_scale) };
        var raw = copy.Add(
            new SpriteRenderer
            {
                Sprite = View.Sprite,
                SortingLayer = View.SortingLayer,
                Order = View.Order,
            }
        );
        (Node.LocalScale, View.Sprite) = (new Vector2(1 / _scale), _upgradeSprite);
        return raw;
    }

    private void DestroyRaw()
    {
        if (_rawItem is null)
            return;

        if (_crossFade)
            Node.Get<SpriteRenderer>()?.Alpha = 1;
        _rawItem.Node.DestroyNow();
        (_rawItem, IsDone) = (null, true);
    }
}
