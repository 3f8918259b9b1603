using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// A cooked form that is laid over the raw picture, within its shape, instead of taking its place: the deeper broth
/// and the fat of a soup that has boiled, or a purée over what was blended. The picture keeps all that the child put
/// in it, at the angle at which it lies, and only cooks.
/// </summary>
public static class CookedCoat
{
    private const string CoatSuffix = "-coat";

    // A survey of where the picture shows needs no more than a tenth of the screen's detail.
    private const float SurveyDetail = 0.1f;

    public static bool IsCoat(Sprite sprite) => sprite.Name.EndsWith(CoatSuffix, StringComparison.Ordinal);

    /// <summary>
    /// The picture with the coat over it, stretched over all that shows of it, as a snapshot of the dish. It keeps the
    /// picture's name, for it shows the same food, so that later steps know it by it.
    /// </summary>
    public static Sprite Over(Sprite raw, Sprite coat, Snapshooter snapshooter)
    {
        var coated = new Node("Coated");
        coated.Add(new SpriteRenderer { Sprite = raw });
        coated.Add(new SpriteMask { Sprite = raw });
        var survey = snapshooter.GetCloseUp(coated, Snapshooter.Frame, SurveyDetail);
        var seen = survey.FindVisibleArea();
        survey.Destroy();
        if (seen is { } area)
        {
            var shown = new Rect(
                Snapshooter.Frame.At(area.Min / survey.Size),
                Snapshooter.Frame.At(area.Max / survey.Size)
            );
            var layer = new Node("Coat", coated) { XY = shown.Center, LocalScale = shown.Size / coat.Size };
            layer.Add(
                new SpriteRenderer
                {
                    Sprite = coat,
                    Order = 1,
                    Masking = Masking.Inside,
                }
            );
        }

        var picture = new Sprite(snapshooter.GetSnapshotOf(coated)) { Name = raw.Name };
        coated.DestroyNow();
        return picture;
    }
}
