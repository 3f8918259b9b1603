/*
 * Copies each ingredient's first template under the parent and sets up a BuffetItem on the copy.
 * Ingredients without a template are logged and skipped, so the array can be shorter than the list
 * and its indexes need not match.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Makes a bowl for every ingredient, from the ingredient's first template, where that template stands.</summary>
public sealed class BuffetItemFactory(BuffetConfig config)
{
    private readonly BuffetConfig _config = config;

    public BuffetItem[] CreateItems(IReadOnlyList<Ingredient> ingredients, Node parent)
    {
        var items = new List<BuffetItem>();
        foreach (var ingredient in ingredients)
        {
            // Fails for an empty list and for a null first entry alike.
            if (ingredient.Prefabs is not [{ } template, ..])
            {
                BuffetLog.NoTemplate(ingredient);
                continue;
            }

            var node = template.Instantiate(parent);
            node.Name = ingredient.Name;
            var item = node.Get<BuffetItem>() ?? node.Add(new BuffetItem());
            // The copy's position becomes the bowl's home, so this must run before anything moves
            // the node.
            item.Init(ingredient, _config, node.Position);
            items.Add(item);
        }
        BuffetLog.ItemsCreated(items.Count);
        return [.. items];
    }
}
