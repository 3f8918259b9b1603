using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

// The dish's record names the pictures of all its steps: each step has its own made as it comes in, under its cover.
public sealed partial class GameController
{
    // What the dish's record named as it was read, none of which got pixels then.
    private IReadOnlyList<Texture> _dishPictures = [];

    /// <summary>
    /// Reads the dish's record without making the pixels of its pictures: made as it was read, those of the steps
    /// still to come, as the tub and the cup that the scoop shows, lay in memory, never drawn, all through the first.
    /// </summary>
    private async Task<DishData?> LoadDishAsync(AssetRef<DishData> reference)
    {
        using var held = App.Get<Stage>().HoldPicturesBack();
        using var tally = App.Content.TallyPictures();
        var record = await DataLoader.LoadAssetAsync(reference, FlowToken);
        _dishPictures = held.Pictures;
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
        return own.Concat(_dishPictures.Where(picture => !forSteps.Contains(picture)));
    }

    private IEnumerable<Texture> PicturesNamedFor(int index)
    {
        var step = Dish.GetMechanicData(index);
        var ingredients = StepIngredients(step)
            .SelectMany(entry => entry.Data.Sprites)
            .Select(sprite => sprite.Texture);
        return App.Content.PicturesReadWith(step).Concat(ingredients);
    }
}
