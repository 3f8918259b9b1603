using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>Wraps new restaurants as gifts until the child has been inside.</summary>
public sealed class NewRestaurantManager : Component
{
    private const int Opened = 1;
    private const int NotOpened = 0;

    // How long the frames watch the workers make a gift's restaurant's pictures, from the tap. The restaurant does not
    // wait for them: it grows half the box's opening after the tap, and they are ready long before.
    private const float PatienceSeconds = 1;

    [Authored]
    private NewRestaurantData _restaurantData = null!;

    [Authored]
    private MainSceneView _mainSceneView = null!;

    [Authored]
    private Present _presentPrefab = null!;

    [Authored]
    private float _scaleDuration = 0.5f;

    /// <summary>Raised as a gift's restaurant has grown back; once for each of its parts.</summary>
    public event Action<PackItemView>? ActionAfterPresentClicked;

    public static string KeyOf(PackType pack) => new MainSceneRestaurantData { PackType = pack }.UniqueKey;

    /// <summary>Asked for the first time, a listed restaurant is stored as not opened.</summary>
    public RestaurantStatus GetRestaurantStatus(PackType pack)
    {
        if (_restaurantData.Restaurants.Find(row => row.PackType == pack) is not { UniqueKey: var key })
            return RestaurantStatus.NotFound;

        if (!Prefs.Has(key))
        {
            Prefs.SetInt(key, NotOpened);
            return RestaurantStatus.NotOpened;
        }
        return Prefs.GetInt(key) == Opened ? RestaurantStatus.Opened : RestaurantStatus.NotOpened;
    }

    /// <summary>The first listed restaurant that is still wrapped, or <see cref="PackType.None"/>.</summary>
    public PackType GetNewRestaurantType() =>
        _restaurantData
            .Restaurants.Find(row => GetRestaurantStatus(row.PackType) == RestaurantStatus.NotOpened)
            ?.PackType
        ?? PackType.None;

    public void SetRestaurantAsOpened(PackType pack)
    {
        foreach (var row in _restaurantData.Restaurants.Where(row => row.PackType == pack))
            Prefs.SetInt(row.UniqueKey, Opened);
    }

    /// <summary>Shrinks away each restaurant still wrapped, and puts it in a gift box unless it arrives by truck.</summary>
    public void InitiateNewRestaurant()
    {
        var boxes = 0;
        foreach (var view in _mainSceneView.PackItems)
        {
            if (GetRestaurantStatus(view.PackType) != RestaurantStatus.NotOpened)
                continue;

            view.Collider.Enabled = false;
            ScaleRestaurant(view.RestaurantParts, isScaleUp: false, 0, null);
            var comesWithIntro =
                view.PackType == RestaurantIntroService.INTRO_PACK_TYPE && RestaurantIntroService.IsPhase2Pending();
            if (comesWithIntro)
                continue;
            PutInBox(view);
            boxes++;
        }

        // No gift is opened until the next visit, which loads the box again.
        if (boxes == 0)
            App.Find<Stage>()?.SetAside(_presentPrefab.Node);
    }

    /// <summary>Grows each part back, and calls back as each arrives; or shrinks them all away at once.</summary>
    public void ScaleRestaurant(List<Node> parts, bool isScaleUp, float duration, Action? onComplete)
    {
        foreach (var part in parts)
        {
            if (isScaleUp)
                _ = part.Scale(1, duration).OnComplete(onComplete);
            else
                part.LocalScale = Vector2.Zero;
        }
    }

    /// <summary>Reveals a restaurant that has no gift box. Cancelling stops its growth, but it is open all the same.</summary>
    public async Task<PackItemView?> ActivateRestaurantAsync(PackType pack, CancellationToken token, bool instant)
    {
        if (_mainSceneView.Find(pack) is not { } view)
            return null;

        SetRestaurantAsOpened(pack);
        if (instant)
            view.RestaurantParts.ForEach(part => part.LocalScale = Vector2.One);
        else
            await Task.WhenAll(view.RestaurantParts.Select(part => part.Scale(1, _scaleDuration).QuietlyUntil(token)));
        view.Collider.Enabled = true;
        return view;
    }

    /// <summary>
    /// Shrunk away, the restaurant shows nothing until its box is opened, which may be visits away: its parts wait
    /// hidden, their pictures set aside, where a frame that passed them made them at their full size, and are made again
    /// from the tap that opens the box.
    /// </summary>
    private void PutInBox(PackItemView view)
    {
        var stage = App.Find<Stage>();
        foreach (var part in view.RestaurantParts)
        {
            part.Active = false;
            stage?.SetAside(part);
        }
        var present = _presentPrefab.Instantiate(view.PresentPosition);
        present.OnPointerDown += () =>
        {
            Speakers.Play(_restaurantData.GiftOpeningSound);
            if (stage is not null)
                view.RestaurantParts.ForEach(part => stage.MakeAhead(part, PatienceSeconds, DestroyToken).Forget());
        };
        present.OnClickAction += () =>
        {
            view.RestaurantParts.ForEach(static part => part.Active = true);
            Reveal(view);
        };
    }

    private void Reveal(PackItemView view) =>
        ScaleRestaurant(
            view.RestaurantParts,
            isScaleUp: true,
            _scaleDuration,
            () =>
            {
                ActionAfterPresentClicked?.Invoke(view);
                view.Collider.Enabled = true;
            }
        );
}
