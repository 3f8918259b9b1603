using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

/// <summary>The fruit ice, begun as a child begins it: by dragging one form to its place.</summary>
internal static class FruitIceForms
{
    /// <summary>A game in which that form has been chosen and its step has ended.</summary>
    public static TestGame Chosen(IceCreamForm form)
    {
        var game = TestGame.AtStep(DishType.FruitIce, MechanicType.ChooseOnePanel);
        var forms = (ChooseOnePanel)game.Cook.AwaitStep()!;
        game.WaitUntil(() => forms.IsReady);
        var chosen = game.App.Scenes.FindAll<ChooseOnePanelItem>().Single(item => item.Ingredient.IceCreamForm == form);
        game.Finger.Drag(chosen.Node, to: forms.PanelView.Silhouette!.Node);
        game.WaitUntil(() => forms.HasEnded, seconds: 3);
        return game;
    }
}
