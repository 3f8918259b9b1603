using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>Wraps new restaurants as gifts until the child has been inside.</summary>
public sealed class NewRestaurantManager : Component
{
    private const int NotOpened = 0;
    private const int Opened = 1;

    [Authored]
    private NewRestaurantData _restaurantData = null!;

    [Authored]
    private MainSceneView _mainSceneView = null!;

    [Authored]
    private Present _presentPrefab = null!;

    [Authored]
    private float _scaleDuration = 0.5f;

    /// <summary>Raised when a restaurant has grown out of its gift box.</summary>
    public event Action<PackItemView>? ActionAfterPresentClicked;

    public static string KeyOf(PackType pack) => $"{pack}_isNewRestaurant";

    public RestaurantStatus GetRestaurantStatus(PackType pack)
    {
        if (!_restaurantData.Restaurants.Contains(pack))
            return RestaurantStatus.NotFound;

        var key = KeyOf(pack);
        if (!Prefs.Has(key))
            Prefs.SetInt(key, NotOpened);
        return Prefs.GetInt(key) == Opened ? RestaurantStatus.Opened : RestaurantStatus.NotOpened;
    }

    /// <summary>The first listed restaurant that is still wrapped, or <see cref="PackType.None"/>.</summary>
    public PackType GetNewRestaurantType() => _restaurantData.Restaurants.FirstOrDefault(IsWrapped, PackType.None);

    public bool IsWrapped(PackType pack) => GetRestaurantStatus(pack) == RestaurantStatus.NotOpened;

    public void SetRestaurantAsOpened(PackType pack)
    {
        if (_restaurantData.Restaurants.Contains(pack))
            Prefs.SetInt(KeyOf(pack), Opened);
    }

    public void InitiateNewRestaurant()
    {
        foreach (var view in _mainSceneView.PackItems.Where(view => IsWrapped(view.PackType)))
        {
            view.Collider.Enabled = false;
            SetScale(view, 0);
            var comesWithIntro =
                view.PackType == RestaurantIntroService.IntroPackType && RestaurantIntroService.IsPhase2Pending();
            if (!comesWithIntro)
                PutInBox(view);
        }
    }

    /// <summary>Reveals a restaurant that has no gift box. Cancelling stops its growth, but it is open all the same.</summary>
    public async Task<PackItemView?> ActivateRestaurantAsync(PackType pack, CancellationToken token, bool instant)
    {
        if (_mainSceneView.Find(pack) is not { } view)
            return null;

        SetRestaurantAsOpened(pack);
        if (instant)
            SetScale(view, 1);
        else
            await GrowAsync(view, token);
        view.Collider.Enabled = true;
        return view;
    }

    private static void SetScale(PackItemView view, float scale) =>
        view.RestaurantParts.ForEach(part => part.LocalScale = new Vector2(scale));

    private void PutInBox(PackItemView view)
    {
        var present = _presentPrefab.Instantiate(view.PresentPosition);
        present.OnPointerDown += () => Speakers.Play(_restaurantData.GiftOpeningSound);
        present.OnClickAction += () => RevealAsync(view).Forget();
    }

    private async Task RevealAsync(PackItemView view)
    {
        await GrowAsync(view, DestroyToken);
        DestroyToken.ThrowIfCancellationRequested();
        ActionAfterPresentClicked?.Invoke(view);
        view.Collider.Enabled = true;
    }

    private Task GrowAsync(PackItemView view, CancellationToken token) =>
        Task.WhenAll(
            view.RestaurantParts.Select(part => part.Scale(1, _scaleDuration).Eased(Ease.OutBack).QuietlyUntil(token))
        );
}
