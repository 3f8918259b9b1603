using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Toolkit.Links;

/// <summary>
/// The older opener of a label's links: our privacy page, our terms and a mail to our information address, at most
/// one a second. Every request clicks, even one that comes too soon; a button's request clicks twice.
/// </summary>
public sealed class LinkOpenerOld : Component, IClickHandler
{
    private const float LockSeconds = 1;

    [Authored("commonAudioClips")]
    private CommonAudioClips? _commonAudioClips;

    private bool _canOpenUrl = true;

    /// <summary>For a button.</summary>
    public void OnLinkPressed(string urlID)
    {
        _commonAudioClips?.ClickClip.Play();
        OpenUrl(urlID);
    }

    public void OpenUrl(string urlID) => OpenAsync(urlID).Forget();

    public static string? FirstLetterToUpper(string? text) => LinkOpener.FirstLetterToUpper(text);

    void IClickHandler.OnClick(Pointer pointer) => OnPointerClick(pointer);

    private void OnPointerClick(Pointer eventData)
    {
        if (Node.Require<Label>().LinkAt(eventData.Position)?.Id is { } id)
            OpenUrl(id);
    }

    private async Task OpenAsync(string urlID)
    {
        _commonAudioClips?.ClickClip.Play();
        if (!_canOpenUrl)
            return;

        _canOpenUrl = false;
        var url = urlID switch
        {
            "privacy" => MakerLinks.Privacy,
            "terms" => MakerLinks.Terms,
            "contact_us" => MakerLinks.Information,
            _ => "",
        };
        if (url.Length > 0)
            MyNativeBindings.OpenURL(url);

        await Wait.Seconds(LockSeconds, DestroyToken);
        LinksLog.CanOpenAgain();
        _canOpenUrl = true;
    }
}
