using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>One fruit on the juicer's panel: the ingredient it is, the colour of its juice and its place in the list.</summary>
public sealed class JuicerLayerItem : HintableItem
{
    /// <summary>Nothing in the step sets it; it is there for a fruit that animates by itself.</summary>
    public bool IsAnimating { get; set; }

    /// <summary>Set once the machine has taken it in, and never cleared.</summary>
    public bool IsProcessing { get; set; }

    public bool IsMovable => !IsAnimating && !IsProcessing;

    public Ingredient? Ingredient { get; private set; }
    public Color JuiceColor { get; private set; }
    public int PanelIndex { get; private set; }

    public void Init(Ingredient ingredient, Color juiceColor, int panelIndex) =>
        (Ingredient, JuiceColor, PanelIndex) = (ingredient, juiceColor, panelIndex);
}
