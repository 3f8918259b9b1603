using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>Furnishes the map's lots, once for each visit.</summary>
public sealed class MainSceneContent(MainSceneView map, PackItemData packs, MainSceneData data)
{
    public void InitializePackItems()
    {
        Log.Info("Initializing PackItems");
        foreach (var view in map.PackItems)
        {
            if (packs.PackItems.FindLast(item => item.PackType == view.PackType) is { } item)
                SetData(item, view);
        }
    }

    private void SetData(PackItem item, PackItemView view)
    {
        if (item.CharactersAnimation.Count != view.CharactersAnimation.Count)
        {
            Log.Error("Character Animation count mismatch: Look -> PackItemData and PackItemView CharactersAnimation");
            return;
        }

        view.Show(item, ThematicMode.IsThematicModeEnabled());
        if (map.FindUntriedDish(view) is { } dish)
            view.ShowBadge(map.NewDishIconData.GetNewDishSprite(dish), data.FloatingNewDishSettings);
    }
}
