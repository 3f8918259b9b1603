using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Session;

/// <summary>Makes an image show the building of the restaurant that the child is in.</summary>
public sealed class RestaurantPicture : Component
{
    protected override void OnWake() =>
        Node.Require<Image>().Sprite = App.Content.Load<Sprite>(
            $"restaurants/{ControllerProgressData.GetInstance().GetCurrentPackType()}/building.svg"
        );
}
