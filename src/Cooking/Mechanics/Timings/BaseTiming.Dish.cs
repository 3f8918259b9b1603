using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

// Of an ingredient's pictures 0 is cooked and 1 raw. One with a quantity of 0 is the cooked form of something in the dish.
public abstract partial class BaseTiming<TData, TSounds>
{
    private readonly List<UpgradableItem> _upgradables = [];

    /// <summary>Cuts a cooked form that is a spread to the shape of the picture that it cooks; none, if no form is.</summary>
    [Authored]
    private SpreadCutter? _cutter;

    protected virtual bool CrossFadeUpgrade => false;

    /// <summary>The raw picture that the step brings itself, in place of what the step before made.</summary>
    protected Sprite? OwnRawView => Ingredients is [{ ViewCount: > 1 } first, ..] ? first.GetViewAt(1) : null;

    protected IEnumerable<Ingredient> CookedForms => Ingredients.Where(entry => entry.Quantity == 0);

    protected virtual void ShowDish()
    {
        AdoptInput();
        Result.Node.Active = true;
        if (OwnRawView is not { } raw)
            return;

        Result.Clear();
        Result.AddLayer(raw);
    }

    protected void ClearUpgradables() => _upgradables.Clear();

    protected virtual void InitUpdradables()
    {
        _upgradables.Clear();
        foreach (var layer in Result.GetMonoLayers())
            AddUpgradable(layer.Node, GetDoneLayerView(layer.Sprite!.Name));
        foreach (var form in CookedForms)
        foreach (var piece in Result.GetIngredients())
            if (piece.Sprite!.Name.Contains(KeyOf(form.View.Name)))
            {
                CarryScaleInPicture(piece);
                AddUpgradable(piece.Node, form);
            }
    }

    /// <summary>
    /// A piece stamped at a size of its own carries it on its node, which cooking sets anew: from here on its picture
    /// carries it, as that of a piece laid at a scale of its own does, and so its cooked picture too.
    /// </summary>
    private static void CarryScaleInPicture(SpriteRenderer piece)
    {
        var own = piece.Node.LocalScale;
        if (own == Vector2.One || own.X != own.Y || own.X <= 0 || piece.Sprite!.Texture is PixelTexture)
            return;

        piece.Sprite = piece.Sprite.Scaled(own.X);
        piece.Node.LocalScale = Vector2.One;
    }

    /// <summary>The first cooked form whose picture's name holds the raw name's first word.</summary>
    protected virtual Ingredient? GetDoneLayerView(string spriteNameRaw) =>
        CookedForms.FirstOrDefault(form => form.View.Name.Contains(KeyOf(spriteNameRaw)));

    /// <summary>
    /// A spread keeps the outline of what it cooks, such as melted cheese or dough rolled by hand; a coat is laid over
    /// the raw picture; any other cooked picture takes its place, at the scale that the raw one was laid at, so that
    /// nothing shrinks as it cooks, unless it is given a scale of its own, which is the size it is drawn at.
    /// </summary>
    private Sprite CookedViewOf(Node picture, Ingredient cooked)
    {
        var raw = picture.Require<SpriteRenderer>().Sprite;
        if (SpreadCutter.IsSpread(cooked.View) && _cutter is { } cutter)
            return cutter.CutLike(cooked.View, raw!, Snapshooter);

        return CookedLike(raw, cooked.View, atRawScale: true);
    }

    /// <summary>
    /// A coat is laid over the raw picture; any other cooked picture takes its place, and, if asked, at the scale that
    /// the raw one was drawn at, when it has no scale of its own. A photograph has no such scale: its pixels are the
    /// screen's.
    /// </summary>
    protected Sprite CookedLike(Sprite? raw, Sprite cooked, bool atRawScale = false) =>
        raw is null ? cooked
        : CookedCoat.IsCoat(cooked) ? CookedCoat.Over(raw, cooked, Snapshooter)
        : atRawScale && cooked.DrawnScale == 1 && raw.Texture is not PixelTexture ? cooked.Scaled(raw.DrawnScale)
        : cooked;

    protected virtual void OnTick(float currentTime, float progress) => CookUpgradables(currentTime);

    protected void AddUpgradable(Node? picture, Ingredient? cooked, float scale = 1, bool inheritSorting = false)
    {
        if (picture is null || cooked is null)
            return;

        var item = picture.GetOrAdd<UpgradableItem>();
        var view = CookedViewOf(picture, cooked);
        item.Init(
            ProgressBar.TotalTime,
            cooked.CookingTime,
            cooked.UpgradeTime,
            view,
            scale,
            inheritSorting,
            CrossFadeUpgrade
        );
        _upgradables.Add(item);
    }

    /// <summary>
    /// Leaves a copy of the dish standing in the oven, and readies the dish itself, out of sight and at the origin, to
    /// be handed on: as one picture at the step's scale, the size it baked at, unless it is about to be photographed.
    /// </summary>
    protected void TakeDishOut()
    {
        if (Result.Node.Active)
            Result.Node.Instantiate(Result.Node.Parent).Name = "Shown";
        Result.Node.SetParent(Node.Parent, keepWorld: false);
        (Result.Node.LocalPosition, Result.Node.Active) = (Vector3.Zero, true);
        if (!IsItLastInDish)
        {
            SnapshotIntoResult(Result.Node);
            Result.ClearIngredients();
        }
        Result.Node.Active = false;
    }

    private static string KeyOf(string spriteName) => spriteName.Split('-')[0];

    // From the last to the first, so that one done can leave the list.
    private void CookUpgradables(float time)
    {
        for (var index = _upgradables.Count - 1; index >= 0; index--)
            if (_upgradables[index].IsDone)
                _upgradables.RemoveAt(index);
            else
                _upgradables[index].Cook(time);
    }
}
