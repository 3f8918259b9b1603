/*
 * Takes a tapped link through a sound, an internet check and the parental gate, and only then
 * hands it to the base class to open. The gate is turned upright for a portrait screen, and both
 * callbacks given to it turn it back.
 */
using Tamsel.Cooking.Reporting;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Links;
using Tamsel.Toolkit.ParentalGateMathUtils;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Cooking.Onboarding;

/// <summary>
/// Opens the links in an onboarding text, behind the adult check. A text whose links have no address in this build
/// is not shown.
/// </summary>
public sealed class CustomLinkOpener : TextLinkOpener
{
    [Authored]
    private SoundEvent? _tapSound;

    protected override void OnStart()
    {
        base.OnStart();
        // One link that leads somewhere keeps the whole text; with no links at all, Any is false
        // and the label is hidden.
        Label.Enabled = Label.Links.Any(link => LeadsSomewhere(link.Id));
    }

    protected override void OnTapped(string? linkId)
    {
        _tapSound.Play();
        if (!InternetManager.IsInternetWorking)
        {
            CookingAlertService.ShowNoInternetAlert();
            return;
        }

        var gate = ParentalGate.GetInstance();
        if (Screen.IsPortrait)
            ParentalGateMath.Existing?.SetVerticalOrientation();
        gate.Show(() => HandleClick(linkId), RestoreGate);
    }

    protected override void OnOpening(string linkId)
    {
        if (linkId == "privacy")
            MmpAnalyticsEventSender.TrackPrivacyPolicyClick();
        else if (linkId == "terms")
            MmpAnalyticsEventSender.TrackTermsOfUseClick();
    }

    private static void RestoreGate() => ParentalGateMath.Existing?.SetHorizonatalOrientation();

    private void HandleClick(string? linkId)
    {
        // Comes before the alive check, so the gate is turned back even if this component was
        // destroyed while it was open.
        RestoreGate();
        if (this.IsAlive())
            base.OnTapped(linkId);
    }
}
