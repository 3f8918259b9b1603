using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The cauldron's liquid: its colours, its whirl, and the pieces that float on its bones.</summary>
public sealed class CauldronSkeleton : Component
{
    private const int PiecesPerGroup = 3;
    private const float LargestPiece = 1.25f;
    private const float SurfaceSeconds = 0.4f;
    private const float RestingDegreesPerSecond = 18;
    private const float StirredDegreesPerSecond = 320;
    private const float WhirlCatchUpRate = 3;

    [Authored]
    private Rig _rig = null!;

    [Authored]
    private string _idleMixingKey = "";

    [Authored]
    private string _actionMixingKey = "";

    /// <summary>Turned by code, so that the pieces on it never jump when the animation changes.</summary>
    [Authored]
    private string _whirlBone = "";

    [Authored]
    private List<Color> _defaultColors = [];

    [Authored]
    private List<string> _fillLiquidSlots = [];

    [Authored]
    private List<string> _mixingLiquidSlots = [];

    /// <summary>In threes: an ingredient, and two more bits of it for when it is ground.</summary>
    [Authored]
    private List<SpriteRenderer> _ingredientParts = [];

    private float _whirlSpeed;
    private bool _isStirred;

    private IEnumerable<SpriteRenderer[]> Groups => _ingredientParts.Chunk(PiecesPerGroup);

    /// <summary>Sets a picture afloat, if there is still room.</summary>
    public void AddIngredient(Sprite sprite)
    {
        if (Groups.FirstOrDefault(group => !group[0].Node.Active) is { } free)
            Surface(free[0], sprite);
    }

    /// <summary>Breaks up the first floating picture that is the icon of one of these, into that one's view.</summary>
    public void AddIngredientPart(List<Ingredient> ingredients)
    {
        foreach (var ingredient in ingredients.Where(entry => entry is { Quantity: > 0, ViewCount: > 0, Icon: { } }))
        {
            if (Groups.FirstOrDefault(group => group[0].Sprite?.Name == ingredient.Icon!.Name) is not { } whole)
                continue;

            foreach (var piece in whole)
                Surface(piece, ingredient.View);
            return;
        }
    }

    /// <summary>The fifth slot of the liquid takes the fourth colour again.</summary>
    public void ApplyColors(Color first, Color second, Color third, Color fourth)
    {
        foreach (var (slot, color) in Pair(_fillLiquidSlots, [first, second, third, fourth]))
            slot.Color = color;
    }

    public void PlayIdleMixingWithColors(Color c1, Color c2, Color c3, Color c4, Color c5, Color c6) =>
        Mix([c1, c2, c3, c4, c5, c6], isStirred: false);

    public void PlayActionMixingWithColors(Color c1, Color c2, Color c3, Color c4, Color c5, Color c6) =>
        Mix([c1, c2, c3, c4, c5, c6], isStirred: true);

    public void PauseLiquidAnimation() => _rig.TimeScale = 0;

    protected override void OnStart()
    {
        foreach (var (slot, color) in Pair(_fillLiquidSlots, _defaultColors))
            slot.Color = color;
    }

    protected override void OnUpdate()
    {
        var seconds = Time.Delta * _rig.TimeScale;
        var goal = _isStirred ? StirredDegreesPerSecond : RestingDegreesPerSecond;
        _whirlSpeed += (goal - _whirlSpeed) * (1 - MathF.Exp(-WhirlCatchUpRate * seconds));
        _rig.FindBone(_whirlBone)?.Rotation += _whirlSpeed * seconds;
    }

    private static void Surface(SpriteRenderer piece, Sprite sprite)
    {
        (piece.Sprite, piece.Node.Active) = (sprite, true);
        var scale = MathF.Min(1, LargestPiece / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height));
        piece.Node.Scale(scale, SurfaceSeconds).From(Vector2.Zero).Eased(Ease.OutBack);
    }

    private void Mix(IReadOnlyList<Color> colors, bool isStirred)
    {
        _isStirred = isStirred;
        _rig.Loop(isStirred ? _actionMixingKey : _idleMixingKey);
        foreach (var (slot, color) in Pair(_mixingLiquidSlots, colors))
            slot.Color = color;
    }

    /// <summary>Slots beyond the last colour get that one again, and each keeps its own alpha.</summary>
    private IEnumerable<(Slot Slot, Color Color)> Pair(List<string> names, IReadOnlyList<Color> colors)
    {
        foreach (var (index, name) in names.Index())
        {
            if (_rig.FindSlot(name) is { } slot)
                yield return (slot, colors[Math.Min(index, colors.Count - 1)].WithAlpha(slot.Alpha));
        }
    }
}
