/*
 * Presents the update popup through authored buttons, texts and a canvas group. SetType and
 * SetLocalizationTerms must come before ShowPopupAsync, which turns what they stored into texts
 * and then fades in. HidePopupAsync fades out and deactivates the node without destroying it, so
 * the same view can be shown again.
 */
using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Updates;

/// <summary>The update popup: "Update" beside "Later", or beside "Close" when the update is required.</summary>
public sealed class UpdateAppPopupView : BaseUpdateAppPopupView
{
    [Authored]
    private UiGroup _mainCanvas = null!;

    [Authored]
    private Button _updateNowButton = null!;

    [Authored]
    private Button _updateLaterButton = null!;

    [Authored]
    private Button _closeButton = null!;

    /// <summary>Holds the later button, which shows only while the update may wait.</summary>
    [Authored]
    private Node _updateLaterButtonContainer = null!;

    [Authored]
    private Localize _mainTitleLocalize = null!;

    [Authored]
    private Localize _secondTitleLocalize = null!;

    [Authored]
    private Localize _buttonUpdateLocalize = null!;

    [Authored]
    private Localize _buttonLaterLocalize = null!;

    [Authored]
    private Localize _buttonCloseLocalize = null!;

    [Authored]
    private float _tweenDuration = 0.2f;

    /// <summary>
    /// Starts with the default terms, so a showing without SetLocalizationTerms still has terms to
    /// use.
    /// </summary>
    private PopupLocalizationTerms _popupLocalizationTerms = new();
    private bool _isForce;

    public override Signal OnUpdatePressed => _updateNowButton.OnClick;
    public override Signal OnLaterPressed => _updateLaterButton.OnClick;
    public override Signal OnClosePressed => _closeButton.OnClick;

    public override void SetType(UpdateType updateType)
    {
        // Only Force swaps the later button for the close button; Soft and None both leave later
        // showing.
        _isForce = updateType == UpdateType.Force;
        (_closeButton.Node.Active, _updateLaterButtonContainer.Active) = (_isForce, !_isForce);
    }

    /// <summary>
    /// Texts already on screen stay as they are until the next ShowPopupAsync.
    /// </summary>
    public override void SetLocalizationTerms(PopupLocalizationTerms terms) => _popupLocalizationTerms = terms;

    /// <summary>Its buttons take taps from the end of this fade to the start of the next.</summary>
    public override async Task ShowPopupAsync(CancellationToken token)
    {
        // Texts and zero alpha are set before the node goes active, so the last showing's state
        // does not flash up.
        UpdateLocale();
        (_mainCanvas.Alpha, _mainCanvas.CatchesPointer) = (0, false);
        Node.Active = true;
        await _mainCanvas.Fade(1, _tweenDuration).Until(token);
        _mainCanvas.CatchesPointer = true;
    }

    public override async Task HidePopupAsync(CancellationToken token)
    {
        // Comes before the fade, so a second tap cannot reach a button while the popup is going.
        _mainCanvas.CatchesPointer = false;
        await _mainCanvas.Fade(0, _tweenDuration).Until(token);
        // Waits for the fade, which would otherwise be cut off from sight.
        Node.Active = false;
    }

    private void UpdateLocale()
    {
        var terms = _popupLocalizationTerms;
        // Only the main title depends on the type, which is why SetType has to come first.
        UpdateTextTerm(
            _mainTitleLocalize,
            _isForce ? terms.MainTitleForceText : terms.MainTitleSoftText,
            terms.FontTerm
        );
        UpdateTextTerm(_secondTitleLocalize, terms.SecondTitleText, terms.FontTerm);
        UpdateTextTerm(_buttonUpdateLocalize, terms.ButtonNowText, terms.FontTerm);
        // Later and close both get their text, though SetType leaves just one of them showing.
        UpdateTextTerm(_buttonLaterLocalize, terms.ButtonLaterText, terms.FontTerm);
        UpdateTextTerm(_buttonCloseLocalize, terms.ButtonCloseText, terms.FontTerm);
    }

    private static void UpdateTextTerm(Localize localize, string textTerm, string fontTerm) =>
        localize.SetTerm(textTerm, fontTerm);
}
