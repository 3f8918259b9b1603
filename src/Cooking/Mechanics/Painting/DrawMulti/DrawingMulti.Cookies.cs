using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Painting;

// The three cookies, and the surfaces on which their colours are revealed.
public sealed partial class DrawingMulti
{
    private const int BaseOrder = 1;
    private const int SilhouetteOrder = 2;
    private const int PaintableOrder = 2;
    private const int ResultOrder = 3;

    // The sound player's picture is never drawn; its order only sets its touch area in front of the cookie's, which
    // lies at the same depth, so that the finger on the cookie is heard.
    private const int SoundPlayerOrder = ResultOrder + 1;
    private const float SilhouetteDepth = -0.1f;
    private const float ResultDepth = -0.2f;

    private readonly CookieData[] _cookies = new CookieData[DrawMultiData.Cookies];
    private List<Ingredient> _ingredients = [];

    /// <summary>The cookie under the finger, or -1.</summary>
    private int _currentlyPaintingCookie = -1;

    /// <summary>The cookies' surfaces, in order; one that was never touched has no coat yet.</summary>
    public IEnumerable<Paintable> Surfaces => _cookies.Select(cookie => cookie.Paintable);

    /// <summary>Where each cookie lies now, in the world.</summary>
    public IEnumerable<Node> Cookies => _cookies.Select(cookie => cookie.BaseSprite);

    private void InitializeCookies()
    {
        for (var index = 0; index < DrawMultiData.Cookies; index++)
        {
            var place = (Data.CookiePosition(index) + Data.DishOffset).XY;
            var baseSprite = CreateSpriteObject($"BaseCookie-{index}", Data.BaseCookies(index), place, _templates);
            baseSprite.Get<SpriteRenderer>()!.Order = BaseOrder;
            var silhouette = CreateSpriteObject($"Silhouette-{index}", Data.Silhouette(index), place, _templates);
            silhouette.Position = place.WithZ(SilhouetteDepth);
            silhouette.Get<SpriteRenderer>()!.Order = SilhouetteOrder;

            var paintableObject = _paintableShapePrefab.Instantiate(_templates, place.WithZ(0));
            paintableObject.Name = $"Paintable-{index}";
            paintableObject.Active = false;

            var result = CreateSpriteObject($"Result-{index}", null, place, _templates);
            result.Position = place.WithZ(ResultDepth);
            var resultRenderer = result.Get<SpriteRenderer>()!;
            (resultRenderer.Order, resultRenderer.Color) = (ResultOrder, Color.White.WithAlpha(0));

            var soundPlayerObject = CreateSpriteObject($"SoundPlayer-{index}", null, place, _templates);
            soundPlayerObject.Get<SpriteRenderer>()!.Order = SoundPlayerOrder;
            var soundPlayer = soundPlayerObject.Add(new DrawSoundPlayer());
            baseSprite.GetOrAdd<HintableItem>();
            _cookies[index] = new CookieData
            {
                BaseSprite = baseSprite,
                Silhouette = silhouette,
                PaintableObject = paintableObject,
                Paintable = paintableObject.Get<Paintable>()!,
                ResultRenderer = resultRenderer,
                SoundPlayer = soundPlayer,
                ShapeIndex = index,
                Position = place,
            };
        }
    }

    private static Node CreateSpriteObject(string name, Sprite? sprite, Vector2 position, Node parent)
    {
        var node = new Node(name, parent);
        node.Add(new SpriteRenderer { Sprite = sprite });
        node.XY = position;
        return node;
    }

    /// <summary>
    /// The first cookie, in order, that is not painted and whose picture is at the point; -1 if none. A cookie gets its
    /// outline when it is first asked for.
    /// </summary>
    private int GetCookieAtPosition(Vector2 world)
    {
        for (var index = 0; index < _cookies.Length; index++)
        {
            var cookie = _cookies[index];
            if (cookie.IsPainted)
                continue;

            if ((cookie.BaseSprite.Get<Collider>() ?? cookie.BaseSprite.Add(new PolygonCollider())).Contains(world))
                return index;
        }
        return -1;
    }

    private void StartPaintingCookie(int index)
    {
        var cookie = _cookies[index];
        cookie.ResultRenderer.Sprite = ActiveIngredient.GetViewAt(cookie.ShapeIndex);
        if (!cookie.PaintableObject.Active)
            InitPaintableAsync(cookie, ActiveIngredient, Token).Forget();
        SetPaintingEnabled(index);
        Sounds.SauceSound.Play(cookie.SoundPlayer);
        ShowFinishButton();
    }

    /// <summary>
    /// Only the cookie at this index paints; -1 stops all. The surfaces stay on, since each shows its own paint: the
    /// brushes alone decide where paint goes.
    /// </summary>
    private void SetPaintingEnabled(int activeIndex)
    {
        for (var index = 0; index < _cookies.Length; index++)
            _cookies[index].Brush?.Active = index == activeIndex;
    }

    /// <summary>
    /// A clean surface that reveals the picture now on the cookie, once it holds it; its own tally counts the paint.
    /// </summary>
    private async Task InitPaintableAsync(CookieData cookie, Ingredient ingredient, CancellationToken token)
    {
        var paintable = cookie.Paintable;
        var picture = cookie.ResultRenderer.Sprite!;
        cookie.PaintableObject.Active = true;
        paintable.Clear();
        (paintable.Sprite, paintable.Color) = (picture, Color.White);

        // The surface has the picture's own size, a hundred texels to a unit, as the snapshot's pictures have.
        paintable.MakeCoat();
        while (paintable.Sprite is null)
            await Wait.Frame(token);

        paintable.Order = PaintableOrder;
        cookie.Brush = _revealBrushPrefab.Instantiate(cookie.PaintableObject);
        var brush = cookie.Brush.Get<Brush>()!;
        (brush.Target, brush.Radius) = (paintable, ingredient.Radius);
        cookie.SoundPlayer.Init(picture, Sounds.SauceSound);

        cookie.PaintableObject.Active = false;
        await Wait.Frame(token);
        cookie.PaintableObject.Active = true;
        await Wait.Frame(token);

        cookie.Brush.Active = _currentlyPaintingCookie == cookie.ShapeIndex;
        DrawingMultiLog.PaintableReady(cookie.ShapeIndex, paintable.Total, paintable.Remaining, Ratio(paintable));
    }

    /// <summary>Every cookie begun and not finished shows its picture in the new colour.</summary>
    private void UpdateUnfinishedCookiesTexture()
    {
        foreach (var cookie in _cookies)
        {
            if (cookie.IsPainted || !cookie.PaintableObject.Active)
                continue;

            DrawingMultiLog.UpdatingCookie(cookie.ShapeIndex, _activeColorIndex);
            var picture = ActiveIngredient.GetViewAt(cookie.ShapeIndex);
            cookie.ResultRenderer.Sprite = picture;
            cookie.Paintable.ShowThrough(picture);
            DrawingMultiLog.UpdatedCookie(cookie.ShapeIndex);
        }
    }

    /// <summary>Tells the log how much of a cookie is painted. It changes nothing.</summary>
    private void CheckAndHandlePreviousCookie(int index)
    {
        var cookie = _cookies[index];
        if (!cookie.PaintableObject.Active || cookie.IsPainted)
            return;

        var paintable = cookie.Paintable;
        if (paintable.Total == 0)
        {
            DrawingMultiLog.CounterNotReady(index, paintable.Total);
            return;
        }

        var ratio = Ratio(paintable);
        DrawingMultiLog.Counted(index, paintable.Remaining, paintable.Total, ratio);
        DrawingMultiLog.PaintedShare(index, ratio);
    }

    /// <summary>The share of the cookie still to be painted.</summary>
    private static float Ratio(Paintable paintable) => 1 - paintable.PaintedShare;

    private Ingredient ActiveIngredient => _ingredients[_activeColorIndex];

    private sealed class CookieData
    {
        public required Node BaseSprite { get; init; }
        public required Node Silhouette { get; init; }
        public required Node PaintableObject { get; init; }
        public required Paintable Paintable { get; init; }

        /// <summary>Made at the first touch, under the surface.</summary>
        public Node? Brush { get; set; }
        public required SpriteRenderer ResultRenderer { get; init; }
        public required DrawSoundPlayer SoundPlayer { get; init; }

        /// <summary>Never set by the step: a cookie is not finished by how much of it is painted.</summary>
        public bool IsPainted { get; init; }
        public int ShapeIndex { get; init; }
        public Vector2 Position { get; init; }
    }
}
