using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>
/// Three cookies to paint, each in the colour that is active when it is touched. The ingredients are the colours, in
/// the shelf's order; the picture of an ingredient at a cookie's index is that cookie in its colour.
/// </summary>
public sealed class DrawMultiData() : ViewTypedMechanicData(MechanicType.DrawMulti)
{
    internal const int Cookies = 3;
    private const float LeastRadius = 0.3f;

    /// <summary>A layer of the result under the cookies.</summary>
    public Sprite? InputCanvas { get; init; }
    public Sprite? Board { get; init; }
    public Vector3 BoardOffset { get; init; }

    /// <summary>Moves the cookies during this step only, to make room for the shelf.</summary>
    public Vector3 TemplateOffset { get; init; } = new(-1.2f, 0, 0);

    /// <summary>Added to every cookie's position.</summary>
    public Vector3 DishOffset { get; init; }

    /// <summary>A touch on a colour of the shelf makes it the active one; without it the third colour paints all.</summary>
    public bool IsManualColorSelection { get; init; }

    /// <summary>Kept for dishes that write it: a cookie is finished by the button, never by how much of it is painted.</summary>
    public float MaskPercent { get; init; } = 60;

    public Vector3 CookiePosition1 { get; init; }
    public Vector3 CookiePosition2 { get; init; }
    public Vector3 CookiePosition3 { get; init; }
    public Sprite? BaseCookies1 { get; init; }
    public Sprite? BaseCookies2 { get; init; }
    public Sprite? BaseCookies3 { get; init; }
    public Sprite? Silhouette1 { get; init; }
    public Sprite? Silhouette2 { get; init; }
    public Sprite? Silhouette3 { get; init; }

    /// <summary>Of the cookie at this index, from 0.</summary>
    public Vector3 CookiePosition(int index) => Pick(index, CookiePosition1, CookiePosition2, CookiePosition3);

    public Sprite? BaseCookies(int index) => Pick(index, BaseCookies1, BaseCookies2, BaseCookies3);

    public Sprite? Silhouette(int index) => Pick(index, Silhouette1, Silhouette2, Silhouette3);

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;
        // The third colour is the one that is active at first.
        if (ingredients.Count != Cookies)
            yield return $"Give {Cookies} colours for the shelf, not {ingredients.Count}.";
        foreach (var ingredient in ingredients)
        {
            if (ingredient.ViewCount < Cookies)
                yield return $"{ingredient} needs a picture of each of the {Cookies} cookies in its colour.";
            if (ingredient.Radius < LeastRadius)
                yield return $"The radius of {ingredient} is under {LeastRadius}: painting would take too long.";
        }
        for (var index = 0; index < Cookies; index++)
        {
            if (BaseCookies(index) is null)
                yield return $"baseCookies{index + 1} is missing: there would be no cookie to paint.";
        }
    }

    private static T Pick<T>(int index, T first, T second, T third) =>
        index switch
        {
            0 => first,
            1 => second,
            2 => third,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
}
