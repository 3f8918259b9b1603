using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

// The dish's record names the pictures of all its steps: each step has its own made as it comes in, under its cover,
// and lets go of those that nothing after it names as the next one comes in.
public sealed partial class GameController
{
    // What the dish's record named as it was read, none of which got pixels then.
    private IReadOnlyList<Texture> _dishPictures = [];

    // What the step that plays had made as it came in: its record's pictures and its template's.
    private IReadOnlyCollection<Texture> _stepPictures = [];

    // What the record names for no step in particular, as the dish's plate, which any step may show: taken as the
    // first step comes in, before a shape is chosen; once one is, the other shapes' pictures are named for no step.
    private IReadOnlySet<Texture> _dishWidePictures = new HashSet<Texture>();

    /// <summary>
    /// Reads the dish's record without making the pixels of its pictures: made as it was read, those of the steps
    /// still to come, as the tub and the cup that the scoop shows, lay in memory, never drawn, all through the first.
    /// </summary>
    private async Task<DishData?> LoadDishAsync(AssetRef<DishData> reference)
    {
        using var held = App.Get<Stage>().HoldPicturesBack();
        using var tally = App.Content.TallyPictures();
        var record = await DataLoader.LoadAssetAsync(reference, FlowToken);
        (_dishPictures, _stepPictures, _dishWidePictures) = (held.Pictures, [], new HashSet<Texture>());
        return record;
    }

    /// <summary>
    /// The pictures of the dish's record that the step shows: those that its entry names, with its ingredients'; the
    /// first step also has those that the record names for no step made, as all of them were once.
    /// </summary>
    private IEnumerable<Texture> RecordPicturesOf(int index)
    {
        var own = PicturesNamedFor(index);
        if (index > 0)
            return own;

        var forSteps = Enumerable.Range(0, Dish.Mechanics.Count).SelectMany(PicturesNamedFor).ToHashSet();
        _dishWidePictures = _dishPictures.Where(picture => !forSteps.Contains(picture)).ToHashSet();
        return own.Concat(_dishWidePictures);
    }

    /// <summary>
    /// What the step's entry names, but for the ingredients of the shapes not chosen: once the child has cut a star,
    /// the oven's round and heart, baked, lay in memory, never drawn, all through it.
    /// </summary>
    private IEnumerable<Texture> PicturesNamedFor(int index)
    {
        var step = Dish.GetMechanicData(index);
        var ingredients = PicturesOf(StepIngredients(step)).ToHashSet();
        var notChosen = PicturesOf(Dish.GetList(step)).Where(picture => !ingredients.Contains(picture)).ToHashSet();
        return App.Content.PicturesReadWith(step).Where(picture => !notChosen.Contains(picture)).Concat(ingredients);
    }

    private static IEnumerable<Texture> PicturesOf(IEnumerable<Ingredient> ingredients) =>
        ingredients.SelectMany(entry => entry.Data.Sprites).Select(sprite => sprite.Texture);

    /// <summary>
    /// The step that came in takes over from the one before, which lets go of what it had made and nothing shows: the
    /// shapes that the child did not cut, and the guides of the cutter's other shapes, lay in memory, never drawn, all
    /// through the oven after it. What this step, a later one or the whole dish names stays, and so does what the
    /// template of this step named as it was loaded while the one before played.
    /// </summary>
    /// <param name="pictures">What the step that came in has made.</param>
    private void TakeOverStepPictures(IReadOnlyCollection<Texture> pictures)
    {
        // The first step takes over from none: what the steps after it name is worked out only where there is some to
        // let go.
        var before = _stepPictures;
        _stepPictures = pictures;
        if (before.Count == 0)
            return;

        var later = Enumerable
            .Range(_mechanicCounter + 1, Math.Max(0, Dish.Mechanics.Count - _mechanicCounter - 1))
            .SelectMany(PicturesNamedFor)
            .Concat(_dishWidePictures)
            .Concat(pictures)
            .ToHashSet();
        var left = before.Where(picture => !later.Contains(picture)).ToList();
        if (left.Count > 0)
            App.Get<Stage>().LetGoOf(left, _nextStepNames);
    }
}
