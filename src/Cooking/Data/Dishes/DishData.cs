using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Data;

/// <summary>A recipe: the steps in order, and their ingredients.</summary>
public sealed class DishData : DataAsset, IChecked
{
    /// <summary>Ingredients that find their steps by the mechanics they serve and their order.</summary>
    [Authored]
    private List<Ingredient> _ingredients = [];

    public required DishType Type { get; init; }

    /// <summary>Moves the finished dish before it is photographed.</summary>
    public Vector3 ResultIconOffset { get; init; }

    public required IReadOnlyList<MechanicData> Mechanics { get; init; }

    /// <summary>A new list of the step's ingredients: its own, then those of the dish that serve it.</summary>
    public List<Ingredient> GetList(MechanicData mechanic) =>
        [
            .. mechanic.OwnIngredients,
            .. _ingredients.Where(entry => entry.Data.Contains(mechanic.Type) && entry.Order == mechanic.Subtype),
        ];

    /// <summary>The step's ingredients without those of other forms, unless that would leave none.</summary>
    public List<Ingredient> GetList(MechanicData mechanic, ShapeType form) =>
        Fitting(GetList(mechanic), entry => entry.Form == ShapeType.None || entry.Form == form);

    /// <summary>
    /// The ingredients without those drawn for another ice-cream form than the one the child chose, unless that would
    /// leave none: a step that offers the forms keeps them all.
    /// </summary>
    public static List<Ingredient> ForIceCreamForm(List<Ingredient> all, IceCreamForm form) =>
        form is IceCreamForm.None
            ? all
            : Fitting(all, entry => entry.Data.IceCreamForm is IceCreamForm.None || entry.Data.IceCreamForm == form);

    private static List<Ingredient> Fitting(List<Ingredient> all, Predicate<Ingredient> fits) =>
        all.FindAll(fits) is [_, ..] fitting ? fitting : all;

    public bool IsItLastMechanic(int index) => index + 1 == Mechanics.Count;

    public MechanicData GetMechanicData(int index) => Mechanics[index];

    public MechanicData? GetMechanic(MechanicType type) => Mechanics.FirstOrDefault(step => step.Type == type);

    /// <summary>Numbers the steps of each type from 0.</summary>
    public void SetCounts()
    {
        foreach (var (index, step) in Mechanics.GroupBy(step => step.Type).SelectMany(kind => kind.Index()))
            step.Subtype = index;
    }

    public IEnumerable<string> FindFaults() =>
        Mechanics.Count == 0
            ? [$"{Type} has no steps."]
            : Mechanics
                .SelectMany(
                    (step, index) =>
                        step.FindFaults(GetList(step)).Select(fault => $"Step {index}, {step.Type}: {fault}")
                )
                .Concat(FindLingeringOverlays())
                .Concat(FindStepsLeftWithoutPicture());

    protected override void OnLoaded() => SetCounts();

    /// <summary>Pulling pieces out of a pot leaves no picture, so a step after it that works on one needs its own.</summary>
    private IEnumerable<string> FindStepsLeftWithoutPicture() =>
        from index in Enumerable.Range(1, Math.Max(Mechanics.Count - 1, 0))
        where
            Mechanics[index - 1].Type == MechanicType.BoiledOut && Mechanics[index] is ICanvasData { InputCanvas: null }
        select $"Step {index} works on what the step before made, and BoiledOut leaves nothing: give it an inputCanvas.";

    private IEnumerable<string> FindLingeringOverlays() =>
        from index in Enumerable.Range(0, Mechanics.Count - 1)
        let cover = Mechanics[index].EndTransition
        where cover is OverlayTransition && cover != Mechanics[index + 1].StartTransition
        select $"Step {index} ends with an overlay that would stay: the next step must start with the same transition.";
}
