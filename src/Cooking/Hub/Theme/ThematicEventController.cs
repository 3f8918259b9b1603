using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>Offers the seasonal theme to one who has not chosen yet, and reloads the hub in it on a yes.</summary>
public sealed class ThematicEventController : Component
{
    private const float OfferDelay = 0.5f;
    private const float WeakDeviceOfferDelay = 1.5f;
    private const float ReloadSeconds = 1;
    private const float HushedVolume = 0.5f;

    [Authored]
    private ThematicContent? _thematicContent;

    private bool _isHushed;
    private AssetHandle<Node>? _loadedThematicPopupPrefab;

    protected override void OnWake()
    {
        if (_thematicContent is not { ThematicEventSettings: var theme })
        {
            Log.Warning("NO THEMATIC CONTENT SELECTED");
            return;
        }

        // Whatever was chosen was meant for an earlier theme.
        if (!theme.IsPopUpHasBeenShownAtLeastOnce())
            ThematicMode.DeleteChoice();
        if (!ThematicMode.HasChoice() && !theme.IsOverByTime() && _thematicContent.ThematicPopup is { } popup)
            InitPopup(popup).Forget();
    }

    protected override void OnDestroy()
    {
        Hush(false);
        _loadedThematicPopupPrefab?.Release();
        _loadedThematicPopupPrefab = null;
    }

    private static void Reload() =>
        SceneTransition.Instance.LoadSceneAsyncWithTransition(App.Current.Scenes.Active.Name, ReloadSeconds).Forget();

    private async Task InitPopup(AssetRef<Node> template)
    {
        _loadedThematicPopupPrefab = template.LoadAsync();
        var popup = (await _loadedThematicPopupPrefab.Until(DestroyToken)).Instantiate().Require<ThematicPopUp>();

        // The offer would hide the new restaurant's arrival.
        await Wait.While(RestaurantIntroService.IsPhase2Pending, DestroyToken);
        await Wait.Seconds(DeviceInfoExtensions.IsWeakDevice() ? WeakDeviceOfferDelay : OfferDelay, DestroyToken);
        SetupThematicPopUpActions(popup);
    }

    private void SetupThematicPopUpActions(ThematicPopUp popup)
    {
        ThematicPopUp.OnPopUpActivatedAction = () => Hush(true);
        ThematicPopUp.OnPopUpClosedAction = () => Hush(false);
        ThematicPopUp.OnAcceptButtonClicked = Reload;
        ThematicPopUp.OnDeclineButtonClicked = null;
        (ThematicPopUp.Instance ?? popup).Init();
    }

    // Scales the volumes instead of setting them, so that what the parents have switched off stays off.
    private void Hush(bool isHushed)
    {
        if (isHushed == _isHushed)
            return;

        _isHushed = isHushed;
        foreach (var channel in Enum.GetValues<AudioChannel>())
            Speakers.SetVolume(channel, Speakers.VolumeOf(channel) * (isHushed ? HushedVolume : 1 / HushedVolume));
    }
}
