using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Turns a raw picture into its cooked one: it shows the cooked one behind a raw copy that fades away.</summary>
public sealed class UpgradableItem : Component
{
    /// <summary>Ingredients give their times on a scale on which this is the whole bar.</summary>
    private const float s_maxTime = 50;

    private const float FadeSeconds = 0.1f;
    private const float Invisible = 0.05f;
    private const float Nearer = 0.0001f;

    /// <summary>Later than any bar: a change that was cut short does not begin again.</summary>
    private const float Never = 999;

    private float _cookingTime;
    private float _upgradeTime;
    private float _scale;
    private bool _inheritSorting;
    private bool _crossFade;
    private Sprite? _upgradeSprite;
    private SpriteRenderer? _rawItem;
    private SpriteRenderer? _upgradedItem;

    public bool IsDone { get; set; }

    private SpriteRenderer View => Node.Require<SpriteRenderer>();

    /// <param name="totalTime">The bar's seconds, on which the authored times are laid.</param>
    public void Init(
        float totalTime,
        float cookingTime,
        float upgradeTime,
        Sprite upgradeSprite,
        float scale,
        bool inheritSorting,
        bool crossFade
    )
    {
        DestroyRaw();
        IsDone = false;
        (_scale, _inheritSorting, _crossFade) = (scale, inheritSorting, crossFade);
        _cookingTime = cookingTime * totalTime / s_maxTime;
        _upgradeTime = upgradeTime * totalTime / s_maxTime;
        _upgradeSprite = upgradeSprite;
        Node.Layer = ICookable.SNAPSHOTS;
    }

    /// <summary>Shows the item as it is at a time of the bar, in seconds since it started.</summary>
    public void Cook(float time)
    {
        if (time < _cookingTime)
            return;

        if (_rawItem is null)
            StartCooking(_scale);
        if (_rawItem!.Alpha < Invisible)
        {
            IsDone = true;
            DestroyRaw();
            return;
        }

        var alpha = FadeAt(time);
        _rawItem.KillTweens();
        _rawItem.Fade(alpha, FadeSeconds);
        if (_crossFade && _upgradedItem is not null)
        {
            _upgradedItem.KillTweens();
            _upgradedItem.Fade(1 - alpha, FadeSeconds);
        }
    }

    /// <summary>Ends a change under way: the cooked picture stays, fully visible.</summary>
    public void DestroyRaw()
    {
        if (_upgradedItem is not null)
        {
            _upgradedItem.KillTweens();
            _upgradedItem.Alpha = 1;
            _upgradedItem = null;
        }

        if (_rawItem is null)
            return;

        _rawItem.KillTweens();
        _rawItem.Node.Active = false;
        _rawItem.Node.DestroyNow();
        _rawItem = null;
        _cookingTime = Never;
    }

    /// <summary>Lays a copy of the raw picture just in front, and shows the cooked one underneath.</summary>
    public void StartCooking(float scale)
    {
        var view = View;
        var copy = new Node($"Raw-{Node.Name}", Node);
        copy.Position = Node.Position with { Z = Node.Position.Z - Nearer };
        (copy.LocalRotation, copy.LocalScale) = (0, new Vector2(scale));
        Node.LocalScale = new Vector2(1 / scale);
        _rawItem = copy.Add(new SpriteRenderer { Sprite = view.Sprite });
        if (_inheritSorting)
            (_rawItem.SortingLayer, _rawItem.Order) = (view.SortingLayer, view.Order + 1);
        view.Sprite = _upgradeSprite;
        if (!_crossFade)
            return;

        _upgradedItem = view;
        view.Alpha = 0;
    }

    protected override void OnDisable() => DestroyRaw();

    // A change of no length is over the moment it begins, not a division of nothing by nothing.
    private float FadeAt(float time) => _upgradeTime > 0 ? MathF.Max(0, 1 - (time - _cookingTime) / _upgradeTime) : 0;
}
