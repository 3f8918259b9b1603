using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Updates;

/// <summary>The update popup: "Update" beside "Later", or beside "Close" when the update is required.</summary>
public sealed class UpdateAppPopupView : Component
{
    [Authored]
    private UiGroup _mainCanvas = null!;

    [Authored]
    private Button _updateNowButton = null!;

    [Authored]
    private Button _updateLaterButton = null!;

    [Authored]
    private Button _closeButton = null!;

    [Authored]
    private Localize _mainTitleLocalize = null!;

    [Authored]
    private Localize _secondTitleLocalize = null!;

    [Authored]
    private float _tweenDuration = 0.2f;

    public Signal OnUpdatePressed => _updateNowButton.OnClick;
    public Signal OnLaterPressed => _updateLaterButton.OnClick;
    public Signal OnClosePressed => _closeButton.OnClick;

    public void SetType(UpdateType type, PopupLocalizationTerms terms)
    {
        var isForce = type == UpdateType.Force;
        (_closeButton.Node.Active, _updateLaterButton.Node.Active) = (isForce, !isForce);
        _mainTitleLocalize.SetTerm(isForce ? terms.MainTitleForceText : terms.MainTitleSoftText);
        _secondTitleLocalize.SetTerm(terms.SecondTitleText);
        SetCaption(_updateNowButton, terms.ButtonNowText);
        SetCaption(_updateLaterButton, terms.ButtonLaterText);
        SetCaption(_closeButton, terms.ButtonCloseText);
    }

    /// <summary>Its buttons take taps from the end of this fade to the start of the next.</summary>
    public async Task ShowPopupAsync(CancellationToken token)
    {
        (_mainCanvas.Alpha, _mainCanvas.CatchesPointer) = (0, false);
        await _mainCanvas.Fade(1, _tweenDuration).Until(token);
        _mainCanvas.CatchesPointer = true;
    }

    public async Task HidePopupAsync(CancellationToken token)
    {
        _mainCanvas.CatchesPointer = false;
        await _mainCanvas.Fade(0, _tweenDuration).Until(token);
    }

    private static void SetCaption(Button button, string term) =>
        button.Node.GetInChildren<Localize>(includeInactive: true)?.SetTerm(term);
}
