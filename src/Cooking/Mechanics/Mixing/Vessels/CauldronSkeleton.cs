using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The cauldron's liquid: its colours, its whirl, and the pieces that float on its bones.</summary>
public sealed class CauldronSkeleton : Component
{
    private const int PiecesPerGroup = 3;
    private const float LargestPiece = 1.25f;
    private const float DepthPerDrawOrder = 0.001f;
    private const float PieceDepth = -1;
    private const float RestingDegreesPerSecond = 18;
    private const float StirredDegreesPerSecond = 320;
    private const float WhirlCatchUpRate = 3;

    [Authored]
    private string _idleMixingKey = "";

    [Authored]
    private string _actionMixingKey = "";

    [Authored]
    private Color _defaultColor1;

    [Authored]
    private Color _defaultColor2;

    [Authored]
    private Color _defaultColor3;

    [Authored]
    private Color _defaultColor4;

    [Authored]
    private string _fillLiquidColor1 = "";

    [Authored]
    private string _fillLiquidColor2 = "";

    [Authored]
    private string _fillLiquidColor3 = "";

    [Authored]
    private string _fillLiquidColor4 = "";

    [Authored]
    private string _fillLiquidColor5 = "";

    [Authored]
    private string _mixingLiquidColor1 = "";

    [Authored]
    private string _mixingLiquidColor2 = "";

    [Authored]
    private string _mixingLiquidColor3 = "";

    [Authored]
    private string _mixingLiquidColor4 = "";

    [Authored]
    private string _mixingLiquidColor5 = "";

    [Authored]
    private Rig _rig = null!;

    /// <summary>
    /// Turned by code at a pace that eases from resting to stirring, so that the pieces on it never jump when one
    /// mixing animation gives way to the other.
    /// </summary>
    [Authored]
    private string _whirlBone = "";

    /// <summary>One for each piece, in the same order.</summary>
    [Authored]
    private List<string> _particleBoneNames = [];

    /// <summary>In threes: an ingredient, and two more bits of it for when it is ground.</summary>
    [Authored]
    private List<SpriteRenderer> _ingredientParts = [];

    private readonly List<Bone?> _particleBones = [];
    private Color _color1;
    private Color _color2;
    private Color _color3;
    private Color _color4;
    private Color _color5;
    private Color _color6;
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
        Tint(_fillLiquidColor1, first);
        Tint(_fillLiquidColor2, second);
        Tint(_fillLiquidColor3, third);
        Tint(_fillLiquidColor4, fourth);
        Tint(_fillLiquidColor5, fourth);
    }

    public void PlayIdleMixingWithColors(Color c1, Color c2, Color c3, Color c4, Color c5, Color c6) =>
        Mix(_idleMixingKey, isStirred: false, c1, c2, c3, c4, c5, c6);

    public void PlayActionMixingWithColors(Color c1, Color c2, Color c3, Color c4, Color c5, Color c6) =>
        Mix(_actionMixingKey, isStirred: true, c1, c2, c3, c4, c5, c6);

    /// <summary>Every animation of the cauldron stops, and the pieces with it.</summary>
    public void PauseLiquidAnimation() => _rig.TimeScale = 0;

    protected override void OnWake()
    {
        _particleBones.AddRange(_particleBoneNames.Select(_rig.FindBone));
        foreach (var slot in _rig.DrawOrder.Where(slot => _particleBoneNames.Contains(slot.Name)))
            slot.Hide();
    }

    protected override void OnStart() => ApplyColors(_defaultColor1, _defaultColor2, _defaultColor3, _defaultColor4);

    protected override void OnUpdate()
    {
        var seconds = Time.Delta * _rig.TimeScale;
        var goal = _isStirred ? StirredDegreesPerSecond : RestingDegreesPerSecond;
        _whirlSpeed += (goal - _whirlSpeed) * (1 - MathF.Exp(-WhirlCatchUpRate * seconds));
        _rig.FindBone(_whirlBone)?.Rotation += _whirlSpeed * seconds;
    }

    /// <summary>The pieces ride their bones, each as deep as the bone's slot lies in the draw order.</summary>
    protected override void OnLateUpdate()
    {
        foreach (var (index, piece) in _ingredientParts.Index())
        {
            if (!piece.Node.Active || index >= _particleBones.Count || _particleBones[index] is not { } bone)
                continue;

            piece.Node.LocalPosition = bone.RigPosition.WithZ(Depth(bone.Name));
        }
    }

    protected override void OnDestroy() => _rig.Posing -= TintMixing;

    private float Depth(string boneName)
    {
        var order = _rig.DrawOrder.ToList().FindIndex(slot => slot.Name == boneName);
        return order < 0 ? PieceDepth + DepthPerDrawOrder : -DepthPerDrawOrder * order + PieceDepth;
    }

    // A piece keeps to the size of the others, whatever the size of its picture.
    private static void Surface(SpriteRenderer piece, Sprite sprite)
    {
        (piece.Sprite, piece.Node.Active) = (sprite, true);
        piece.Node.LocalScale = new Vector2(
            MathF.Min(1, LargestPiece / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height))
        );
    }

    private void Mix(string key, bool isStirred, Color c1, Color c2, Color c3, Color c4, Color c5, Color c6)
    {
        _rig.Posing -= TintMixing;
        _rig.StopAll();
        _rig.Loop(key);
        _rig.Posing += TintMixing;
        (_color1, _color2, _color3, _color4, _color5, _color6) = (c1, c2, c3, c4, c5, c6);
        _isStirred = isStirred;
    }

    // The sixth colour has no slot of its own.
    private void TintMixing(Rig rig)
    {
        Tint(_mixingLiquidColor1, _color1);
        Tint(_mixingLiquidColor2, _color2);
        Tint(_mixingLiquidColor3, _color3);
        Tint(_mixingLiquidColor4, _color4);
        Tint(_mixingLiquidColor5, _color5);
    }

    /// <summary>A slot keeps its own alpha; a name that the rig lacks is passed over.</summary>
    private void Tint(string slotName, Color color)
    {
        if (_rig.FindSlot(slotName) is { } slot)
            slot.Color = color.WithAlpha(slot.Alpha);
    }
}
