using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>The restaurant's menu, from which any dish can be cooked, also one that has been cooked before.</summary>
public sealed class PopupDishes : RestaurantPopup
{
    [Authored]
    private DishGameMenu _dishPrefab = null!;

    private Action<DishType> _onSelectDish = _ => { };

    public void Setup(
        CharScenePackData room,
        DishManifest manifest,
        Action release,
        Action block,
        Action<DishType> choose
    )
    {
        Initialize(release, block);
        _onSelectDish = choose;
        CreateDishMenu(room, manifest);
    }

    /// <summary>New dishes come first, the latest of them at the very front.</summary>
    private void CreateDishMenu(CharScenePackData room, DishManifest manifest)
    {
        foreach (var preview in room.DishPreviews)
        {
            var (entry, isNew) = (_dishPrefab.Instantiate(Strip.Content.Node), preview.Type.IsUnseenIn(manifest));
            entry.InitializeDish(preview, isNew, Select);
            if (isNew)
                entry.Node.MakeFirstSibling();
        }
    }

    private void Select(DishType dish)
    {
        if (IsOpened)
            _onSelectDish(dish);
    }
}
