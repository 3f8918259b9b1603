using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Lets the child choose who sits in the restaurant. While it is open, the others ask for it in turn.</summary>
public sealed class PopupCharacters : RestaurantPopup
{
    private readonly List<ButtonCharacter> _shuffleBag = [];

    [Authored]
    private CharacterController _characterController = null!;

    [Authored]
    private List<PopupEventSettings> _eventSettings = [];

    [Authored]
    private Button _buttonClosePopup = null!;

    /// <summary>Seconds from one greeting to the next.</summary>
    [Authored]
    private float _helloDelay = 4;

    private List<ButtonCharacter> _buttons = [];
    private AnalyticsController _analytics = null!;
    private Routine? _helloLoop;
    private Routine? _choice;

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    public override void ShowPopup()
    {
        if (_buttons.Find(button => button.IsSelected) is { } current)
            current.Node.MakeFirstSibling();
        else
            Log.Warning($"Character '{Progress.GetCurrentCharacter()}' not found.");

        base.ShowPopup();
        _helloLoop = StartRoutine(GreetInTurnAsync);
    }

    internal void InitializePopup(AnalyticsController analytics)
    {
        (_analytics, _buttons) = (
            analytics,
            Strip.Content.Node.GetAllInChildren<ButtonCharacter>(includeInactive: true)
        );
        foreach (var button in _buttons)
            button.Node.Require<Button>().OnClick.Raised += () => Choose(button.TypeChar);
        Closing += () => _helloLoop?.Stop();
        MarkCurrentCharacter();
        ApplySkin(IBaseEventSettings.GetSettings(_eventSettings));
    }

    protected override void OnDestroy() => Speakers.StopAllOf(this);

    private void ApplySkin(PopupEventSettings skin)
    {
        skin.BgBackPrefab?.Instantiate(Panel).MakeFirstSibling();
        skin.BgFrontPrefab?.Instantiate(Panel);
        _buttonClosePopup.Node.MakeLastSibling();
        (_buttonClosePopup.Image!.Sprite, _buttonClosePopup.PressedSprite) = (
            skin.ButtonSprite,
            skin.ButtonPressedSprite
        );
    }

    private void MarkCurrentCharacter() =>
        _buttons.ForEach(button => button.SetSelected(button.TypeChar == Progress.GetCurrentCharacter()));

    private async Task GreetInTurnAsync(CancellationToken token)
    {
        for (var delay = _helloDelay / 2; ; delay = _helloDelay)
        {
            await Wait.Seconds(delay, token);
            GetRandomChar()?.PlayGreetingAnimation();
        }
    }

    /// <summary>Nobody greets twice before all in view have; null if nobody can.</summary>
    private ButtonCharacter? GetRandomChar()
    {
        if (!_shuffleBag.Exists(CanGreet))
        {
            _shuffleBag.Clear();
            _shuffleBag.AddRange(_buttons);
            Collections.Shuffle(_shuffleBag);
        }
        var next = _shuffleBag.Find(CanGreet);
        if (next is not null)
            _shuffleBag.Remove(next);
        return next;
    }

    private bool CanGreet(ButtonCharacter button) =>
        !button.IsSelected && Strip.Viewport.WorldArea.Contains(button.Node.XY);

    private void Choose(CharType character)
    {
        if (IsOpened && _choice is not { IsRunning: true })
            _choice = StartRoutine(token => ChooseCharacter(character, token));
    }

    private async Task ChooseCharacter(CharType character, CancellationToken token)
    {
        _analytics.CharacterInteractionEvent();
        Progress.SetCurrentDishType(DishType.None);
        Progress.SetCurrentCharacter(character);
        Progress.SaveCharOfPack(Progress.GetCurrentPackType(), character);
        MarkCurrentCharacter();

        await _characterController.Init(character, await PlayNarratorAndGetDuration(character, token));
        await Wait.Frame(token);
        HidePopup();
        Progress.ResetCharacterTime();
        _analytics.CharacterChangeEvent();
    }

    /// <summary>Has the narrator say the name, in place of one that is still being said.</summary>
    private async Task<float> PlayNarratorAndGetDuration(CharType character, CancellationToken token)
    {
        Speakers.StopAllOf(this);
        var narrator = await DataLoader.LoadNarratorDataAsync(character, token);
        var clip = narrator?.GetNarratorSound(LocalizationManager.CurrentLanguageCode);
        DataLoader.Release(narrator);
        token.ThrowIfCancellationRequested();
        if (clip is not null)
            Speakers.Play(clip, owner: this);
        return clip?.Length ?? 0;
    }
}
