/*
 * Carries choices from step to step in memory. GameMechanic keeps the instance it is given and
 * passes the same one to the other consumers below its node, so what one of them writes the others
 * can read. Colours and ingredients are kept in the order they were added, the forms, holder and
 * buffet colour hold just the last value set, and other choices go into a store under a string
 * key. ClearAll empties all of these through the single clears.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>Choices that a step makes and a later step of the same dish must know. Nothing of it is saved.</summary>
public sealed class MechanicSessionData : DataAsset
{
    private readonly List<Color> _colorOrder = [];
    private readonly List<BuffetIngredientType> _selectedIngredients = [];
    private readonly Dictionary<string, object?> _store = [];

    /// <summary>
    /// A live view, not a copy: whoever keeps it sees later additions, and finds it empty after
    /// ClearColors.
    /// </summary>
    public IReadOnlyList<Color> ColorOrder => _colorOrder;
    public IReadOnlyList<BuffetIngredientType> SelectedIngredients => _selectedIngredients;
    public string? SelectedFormType { get; private set; }
    public IceCreamForm SelectedIceCreamForm { get; private set; }
    public IceCreamHolder SelectedIceCreamHolder { get; private set; }

    /// <summary>The form's decoration: horns or eyes.</summary>
    public IceCreamForm SelectedIceCreamSubForm { get; private set; }

    public BuffetResultColor SelectedBuffetColor { get; private set; }

    /// <summary>
    /// Appends without looking for duplicates, so adding the same colour twice gives two entries
    /// and moves later indexes up.
    /// </summary>
    public void AddColor(Color color)
    {
        _colorOrder.Add(color);
        Log.Debug($"[MechanicSessionData] AddColor: {color}. Total: {_colorOrder.Count}");
    }

    /// <summary>Clear, with a warning, outside the list.</summary>
    public Color GetColorAt(int index)
    {
        // With three colours, 0 to 2 pass, while -1 and 3 fall through to the warning; an empty
        // list refuses every index.
        if (index >= 0 && index < _colorOrder.Count)
            return _colorOrder[index];

        Log.Warning($"[MechanicSessionData] GetColorAt: index {index} is out of range. Returning the clear colour.");
        return Color.Clear;
    }

    public void ClearColors() => _colorOrder.Clear();

    public void SetFormType(string formType)
    {
        SelectedFormType = formType;
        Log.Debug("[MechanicSessionData] SetFormType: " + formType);
    }

    public void ClearFormType() => SelectedFormType = null;

    public void SetIceCreamForm(IceCreamForm form)
    {
        SelectedIceCreamForm = form;
        Log.Debug($"[MechanicSessionData] SetIceCreamForm: {form}");
    }

    public void SetIceCreamHolder(IceCreamHolder holder)
    {
        SelectedIceCreamHolder = holder;
        Log.Debug($"[MechanicSessionData] SetIceCreamHolder: {holder}");
    }

    /// <summary>Keeps the sub-form.</summary>
    public void ClearIceCream() =>
        (SelectedIceCreamForm, SelectedIceCreamHolder) = (IceCreamForm.None, IceCreamHolder.None);

    public void SetIceCreamSubForm(IceCreamForm form)
    {
        SelectedIceCreamSubForm = form;
        Log.Debug($"[MechanicSessionData] SetIceCreamSubForm: {form}");
    }

    public void ClearIceCreamSubForm() => SelectedIceCreamSubForm = IceCreamForm.None;

    public void AddSelectedIngredient(BuffetIngredientType type)
    {
        _selectedIngredients.Add(type);
        Log.Debug($"[MechanicSessionData] AddSelectedIngredient: {type}. Total: {_selectedIngredients.Count}");
    }

    public void SetSelectedIngredients(IEnumerable<BuffetIngredientType> ingredients)
    {
        // ReplaceAll copies the items before it clears the list, so passing SelectedIngredients
        // itself back in keeps its content.
        _selectedIngredients.ReplaceAll(ingredients);
        Log.Debug($"[MechanicSessionData] SetSelectedIngredients: {_selectedIngredients.Count} items");
    }

    public void ClearSelectedIngredients() => _selectedIngredients.Clear();

    public void SetSelectedBuffetColor(BuffetResultColor color)
    {
        SelectedBuffetColor = color;
        Log.Debug($"[MechanicSessionData] SetSelectedBuffetColor: {color}");
    }

    public void ClearSelectedBuffetColor() => SelectedBuffetColor = BuffetResultColor.None;

    /// <summary>
    /// Overwrites an earlier value under the key. Get matches on the type, so an int stored here
    /// and read as a long gives the default.
    /// </summary>
    public void Set<T>(string key, T value)
    {
        _store[key] = value;
        Log.Debug($"[MechanicSessionData] Set '{key}' = {value}");
    }

    /// <summary>The default also when the key holds a value of another type.</summary>
    public T Get<T>(string key, T defaultValue) => _store.GetValueOrDefault(key) is T value ? value : defaultValue;

    /// <summary>
    /// Also true for a key stored with null, for which Get still returns the default.
    /// </summary>
    public bool Has(string key) => _store.ContainsKey(key);

    public void Remove(string key) => _store.Remove(key);

    public void ClearAll()
    {
        ClearColors();
        ClearFormType();
        ClearIceCream();
        // Needed beside ClearIceCream, which leaves the sub-form as it is; without this call the
        // decoration would outlive the reset.
        ClearIceCreamSubForm();
        ClearSelectedIngredients();
        ClearSelectedBuffetColor();
        _store.Clear();
        Log.Debug("[MechanicSessionData] ClearAll — session data reset");
    }
}
