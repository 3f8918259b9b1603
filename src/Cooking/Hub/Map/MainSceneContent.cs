using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>Furnishes the map's lots, once for each visit.</summary>
public sealed class MainSceneContent(MainSceneView map, PackItemData packs, MainSceneData data)
{
    private readonly DishManifest _dishManifest = map.DishManifest;
    private readonly NewDishIconData _newDishIconData = map.NewDishIconData;

    /// <summary>Each pack's items in turn, so that a later one overrides an earlier.</summary>
    public Task InitializePackItems(CancellationToken token)
    {
        Log.Debug("Initializing PackItems");
        foreach (var view in map.PackItems)
        {
            foreach (var item in packs.PackItems.Where(item => item.PackType == view.PackType))
                SetData(item, view, token);
        }
        return Task.CompletedTask;
    }

    public void SetData(PackItem item, PackItemView view, CancellationToken token)
    {
        if (item.CharactersAnimation.Count != view.CharactersAnimation.Count)
        {
            Log.Error("Character Animation count mismatch: Look -> PackItemData and PackItemView CharactersAnimation");
            return;
        }

        var greeting = item.CharacterAnimationSet;
        foreach (var (rig, skeleton) in view.CharactersAnimation.Zip(item.CharactersAnimation))
        {
            rig.Data = skeleton;

            // A blink that the rig was not told of would end it, and have the faces that it shows only at the table made.
            var blink = rig.Node.Get<Blinker>() is null ? null : Blinker.Blink;
            rig.PlaysOnly([greeting.Idle, greeting.Idle2, blink]);

            // Shown at their lot's size, and larger only while the camera zooms into the lot on its way in.
            Stage.HoldAt(rig, rig.Node.WorldScale.X);
        }
        view.RestaurantAnimation.Data = item.RestaurantAnimation;
        view.CharacterAnimations = item.CharacterAnimationSet;
        view.RestaurantAnimations = item.RestaurantAnimationSet;

        var isThematic = ThematicMode.IsThematicModeEnabled();
        view.DressFor(isThematic);
        view.LightIcon?.Active = isThematic;
        SettingPackViewData(item, view, token);
    }

    public void SettingPackViewData(PackItem item, PackItemView view, CancellationToken token)
    {
        view.NewContentIconHolder.Active = PackHasNewNotEngagedDish(view);
        FloatMotion.FloatAsync(view.NewContentIconHolder, token, data).Forget();
        view.NewContentIcon.Sprite = GetNewSpriteIcon(view.PackType);
        view.RestaurantAudioClips = item.RestaurantAudioClips;
    }

    public bool PackHasNewNotEngagedDish(PackItemView view) => map.PackHasNewNotEngagedDish(view);

    /// <summary>The picture of the pack's last new dish that the child has not started.</summary>
    public Sprite? GetNewSpriteIcon(PackType pack) =>
        _dishManifest.GetNewDishesInPack(pack).FindLast(DishProgressManager.IsDishNotEngaged) is var dish
        && dish is not DishType.None
            ? _newDishIconData.GetNewDishSprite(dish)
            : null;
}
