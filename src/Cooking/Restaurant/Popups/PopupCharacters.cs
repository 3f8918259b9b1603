using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Lets the child choose who sits in the restaurant. While it is open, the others ask for it in turn.</summary>
public sealed class PopupCharacters : RestaurantPopup
{
    // The strip's content, from its place at the start, in canvas units: it goes left as the strip is scrolled on.
    private const float LeftCharsShownTo = -80;
    private const float RightCharsShownFrom = -190;

    private readonly List<ButtonCharacter> _shuffledList = [];

    [Authored]
    private CharacterController _characterController = null!;

    [Authored]
    private List<PopupEventSettings> _eventSettings = [];

    [Authored]
    private Button _buttonClosePopup = null!;

    /// <summary>What a theme lays over the panel goes here.</summary>
    [Authored]
    private Node _bgFront = null!;

    /// <summary>Seconds from one greeting to the next.</summary>
    [Authored]
    private float _helloDelay = 4;

    /// <summary>The buttons at the strip's start, which greet while it is scrolled no further than <see cref="LeftCharsShownTo"/>.</summary>
    [Authored]
    private List<ButtonCharacter> _leftChars = [];

    /// <summary>The buttons at the strip's end, which greet once it is scrolled as far as <see cref="RightCharsShownFrom"/>.</summary>
    [Authored]
    private List<ButtonCharacter> _rightChars = [];

    private List<ButtonCharacter> _buttons = [];
    private PackType _packType;
    private ButtonCharacter? _selectedButtonCharacter;
    private CancellationTokenSource? _cancellationToken;
    private CancellationTokenSource? _characterSelectionCts;
    private Tamsel.Engine.Audio.Playback? _narrator;
    private CharacterNarratorData? _currentNarratorData;

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    public void InitializePopup(Action release, Action block, PackType packType)
    {
        Initialize(release, block);
        (_packType, _buttons) = (packType, Strip.Content.Node.GetAllInChildren<ButtonCharacter>(includeInactive: true));
        _buttons.ForEach(button => button.SetSkin());
        Strip.Scrolled += _ => UpdateVisibility();
        ApplySkin(IBaseEventSettings.GetSettings(_eventSettings));
    }

    public void SetStatusCharacters(CharType currentCharacter)
    {
        foreach (var button in _buttons)
        {
            button.Node.Require<Button>().OnClick.Raised += () => ChooseCharacter(button).Forget();
            button.Node.Name = button.TypeChar.ToString();
            if (button.TypeChar == currentCharacter)
            {
                button.SetStatusSelected();
                _selectedButtonCharacter = button;
            }
            else
                button.SetStatusClosed();
        }
    }

    /// <summary>Opens out of a point of the world, the visitors button's, and greets from the strip until closed.</summary>
    public void ShowPopup(Vector3 position)
    {
        Open(position);
        EnableAll();
        UpdateVisibility();
        _cancellationToken = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        CharacterHelloLoop(_cancellationToken.Token).Forget();
    }

    /// <summary>Started by a button; a second choice takes the place of one still on its way.</summary>
    public async Task ChooseCharacter(ButtonCharacter button)
    {
        if (!IsBackdropActive)
            return;

        CancelPreviousCharacterSelection();
        _selectedButtonCharacter = button;
        var chosen = button.TypeChar;
        Progress.SetCurrentDishType(DishType.None);
        _buttons.ForEach(other => other.SetStatusClosed());
        button.SetStatusSelected();
        DisableAll();
        AnalyticsController.CharacterInteractionEvent(_packType);
        Progress.SetCurrentCharacter(chosen);

        _characterSelectionCts = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        var token = _characterSelectionCts.Token;
        try
        {
            var narratorDuration = await PlayNarratorAndGetDuration(button, token);
            await _characterController.Init(chosen, narratorDuration);
            await Wait.Frame(token);
        }
        catch (OperationCanceledException)
        {
            PopupCharactersLog.ChoiceCancelled(chosen);
            return;
        }
        if (token.IsCancellationRequested)
            return;

        await HidePopup();
        PopupCharactersLog.Chosen();
        Progress.SetCurrentCharacter(chosen);
        Progress.ResetCharacterTime();
        AnalyticsController.CharacterChangeEvent(_packType);
    }

    public void EnableAll() => _buttons.ForEach(button => button.SetState(true));

    public void DisableAll() => _buttons.ForEach(button => button.SetState(false));

    public void ClearAllTracks() => _buttons.ForEach(button => button.ClearAnimationTracks());

    protected override void OnOpening() => SwapCharacters();

    protected override void OnHiding()
    {
        DisableAll();
        PopupCharactersLog.Hiding();
        _cancellationToken?.Cancel();
        _cancellationToken?.Dispose();
        _cancellationToken = null;
    }

    protected override void OnHidden()
    {
        ClearAllTracks();
        base.OnHidden();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _cancellationToken?.Cancel();
        _cancellationToken?.Dispose();
        CancelPreviousCharacterSelection();
    }

    private void ApplySkin(PopupEventSettings skin)
    {
        skin.BgBackPrefab?.Instantiate(Panel).MakeFirstSibling();
        skin.BgFrontPrefab?.Instantiate(_bgFront);
        _buttonClosePopup.Node.MakeLastSibling();
        (_buttonClosePopup.Image!.Sprite, _buttonClosePopup.PressedSprite) = (
            skin.ButtonSprite,
            skin.ButtonPressedSprite
        );
    }

    /// <summary>The one who sits in the restaurant now comes first; the row's layout moves the others on.</summary>
    private void SwapCharacters()
    {
        var current = Progress.GetCurrentCharacter();
        if (_buttons.Find(button => button.Node.Name == current.ToString()) is { } first)
            first.Node.MakeFirstSibling();
        else
            PopupCharactersLog.CurrentNotFound(current);
    }

    /// <summary>
    /// Only the buttons at the two ends may be out of view, and only they are told whether they may greet: the strip's
    /// layout keeps every other button in view wherever it is scrolled.
    /// </summary>
    private void UpdateVisibility()
    {
        var x = Strip.Content.AnchoredPosition.X;
        _leftChars.ForEach(button => button.SetVisibility(x >= LeftCharsShownTo));
        _rightChars.ForEach(button => button.SetVisibility(x <= RightCharsShownFrom));
    }

    private async Task CharacterHelloLoop(CancellationToken token)
    {
        var halfDelay = _helloDelay * 0.5f;
        try
        {
            while (true)
            {
                await Wait.Seconds(halfDelay, token);
                GetRandomChar()?.PlayGreetingAnimation();
                await Wait.Seconds(halfDelay, token);
            }
        }
        catch (OperationCanceledException)
        {
            PopupCharactersLog.GreetingsEnded();
        }
    }

    /// <summary>Nobody greets twice before all in view have; null, and no greeting, when nobody can.</summary>
    private ButtonCharacter? GetRandomChar()
    {
        for (var looked = 0; looked < _buttons.Count; looked++)
        {
            if (_shuffledList.Count == 0)
            {
                _shuffledList.AddRange(_buttons);
                Collections.Shuffle(_shuffledList);
            }
            var next = _shuffledList[^1];
            _shuffledList.RemoveAt(_shuffledList.Count - 1);
            if (!next.IsSelected && next.IsVisible)
                return next;
        }
        return null;
    }

    /// <summary>Has the narrator say the name; answers how long that takes, or 0 when there is nothing to say.</summary>
    private async Task<float> PlayNarratorAndGetDuration(ButtonCharacter button, CancellationToken token)
    {
        _currentNarratorData = await DataLoader.LoadNarratorDataAsync(button.TypeChar, token);
        if (_currentNarratorData is null)
            return 0;

        var clip = token.IsCancellationRequested
            ? null
            : _currentNarratorData.GetNarratorSound(LocalizationManager.CurrentLanguageCode);
        if (clip is null)
        {
            ReleaseNarratorData();
            return 0;
        }

        _narrator = Speakers.Play(clip, owner: this);
        ReleaseNarratorDataAfterDelay(clip.Length, token).Forget();
        return clip.Length;
    }

    /// <summary>Lets the record go once its clip has been said, or at once when the choice gives way to another.</summary>
    private async Task ReleaseNarratorDataAfterDelay(float seconds, CancellationToken token)
    {
        var (narrator, record) = (_narrator, _currentNarratorData);
        await Wait.Seconds(seconds, token).WasCancelled();
        if (_currentNarratorData != record)
            return;

        if (_narrator == narrator)
            _narrator = null;
        ReleaseNarratorData();
    }

    private void CancelPreviousCharacterSelection()
    {
        _narrator?.Stop();
        _narrator = null;
        ReleaseNarratorData();
        _characterSelectionCts?.Cancel();
        _characterSelectionCts?.Dispose();
        _characterSelectionCts = null;
    }

    private void ReleaseNarratorData()
    {
        DataLoader.Release(_currentNarratorData);
        _currentNarratorData = null;
    }
}
