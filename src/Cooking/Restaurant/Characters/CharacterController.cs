using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Brings visitors into the restaurant, one at a time, and tells them what happens at the table.</summary>
public sealed class CharacterController : Component
{
    [Authored]
    private List<CharacterButton> _characterButtons = [];

    /// <summary>The feeding point, which is moved to each visitor's mouth.</summary>
    [Authored]
    private Node? _placePosition;

    /// <summary>The seconds of being left alone after which a visitor turns sad.</summary>
    [Authored]
    private float _sadTimeout = 8;

    private CharData? _charData;
    private CharType _currentType;
    private float _sadTimer;
    private bool _isFirstInit = true;
    private bool _expectsDishes;
    private int _inits;

    public event Action? OnCharacterUnload;

    public MenuCharacter? Character { get; private set; }
    public bool IsEating => Character is { IsEating: true };
    public CharType? CurrentCharType => Character?.MainCharType;

    /// <summary>Shows a visitor in place of the last, who stays if the new one cannot be loaded.</summary>
    /// <param name="narratorDuration">The seconds that the greeting must wait for the narrator.</param>
    public async Task Init(CharType charType, float narratorDuration = 0)
    {
        _currentType = charType;
        var init = ++_inits;
        var data = await DataLoader.LoadCharDataAsync(charType, DestroyToken);
        DestroyToken.ThrowIfCancellationRequested();
        if (init != _inits)
        {
            DataLoader.Release(data);
            return;
        }
        if (FindTemplate(data, charType) is not { } template)
            return;

        if (Character is not null)
            UnloadCharacter();
        var instance = template.Instantiate(Node);
        await Wait.Frame(DestroyToken);

        // A later call brings a visitor of its own.
        if (init != _inits)
        {
            instance.Destroy();
            DataLoader.Release(data);
            return;
        }

        (_charData, Character) = (data, instance.Require<MenuCharacter>());
        var visitor = Character;
        visitor.Init(data!);
        if (_expectsDishes)
            visitor.ExpectDishes();
        await Wait.Frame(DestroyToken);
        if (visitor != Character)
            return;

        visitor.PlayGreetingAnimation(-1, _isFirstInit ? -1 : MathF.Max(visitor.CharacterSwapDelay, narratorDuration));
        _isFirstInit = false;
        ResetSadTimer();
        _placePosition?.UiRect.AnchoredPosition = data!.MouthPosition;
        InitTapButtons(charType);
    }

    /// <summary>
    /// From now on a cooked dish may be held before the visitor, and before every later one: each holds the faces it
    /// makes at the table. Until then a visitor holds only what it plays as it waits.
    /// </summary>
    public void ExpectDishes()
    {
        _expectsDishes = true;
        Character?.ExpectDishes();
    }

    /// <param name="dish">What was eaten. Whether it is liked must have been recorded already.</param>
    /// <param name="nameCharacterForEaten">The eater; any other name feeds the main character.</param>
    public void Feed(TableDish? dish, string? nameCharacterForEaten) => Feed(dish, nameCharacterForEaten, null);

    /// <param name="mode">Without one, the chewing or drinking is left out.</param>
    public void Feed(TableDish? dish, string? nameCharacterForEaten, FeedingMode? mode)
    {
        if (dish is null)
            return;
        Character?.PlayAnimationEat(
            dish.Type,
            StoredNames.Parse<CharType>(nameCharacterForEaten) ?? CharType.None,
            mode
        );
        Character?.EyesMoveToStartPositions();
        MmpAnalyticsEventSender.SendCharacterFeeding(
            ControllerProgressData.GetInstance().GetCurrentCharacter().ToString()
        );
    }

    /// <summary>The visitor wants or refuses the dish, and watches it as it moves.</summary>
    public void OnDishHold(TableDish dish)
    {
        Character?.ReactToDish(dish.Type);
        Character?.EyesMoveToTarget(dish.Node);
        ResetSadTimer();
    }

    public void OnDishRelease()
    {
        CharacterSoundsPlayer.Instance.StopPlayingCharacterSounds();
        Character?.PlayAnimationIdle();
        Character?.EyesMoveToStartPositions();
        ResetSadTimer();
    }

    public void PlayTapAnimation(CharType charType)
    {
        if (IsEating)
            return;
        Character?.PlayAnimationTap(charType);
        ResetSadTimer();
    }

    public void TriggerGreeting()
    {
        if (Character is null)
        {
            Log.Warning("[CharacterController] Character not initialized. Cannot trigger greeting.");
            return;
        }
        Character.PlayGreetingAnimation(-1, 0);
        ResetSadTimer();
    }

    /// <summary>For tools: the visitor's next sad animation in their authored order, which the sad timer waits out.</summary>
    public void TestPlayNextSadAnimation()
    {
        ResetSadTimer();
        Character?.TestPlayNextSadAnimation();
    }

    public void Enable() => Character?.SetState(true);

    public void Disable() => Character?.SetState(false);

    public void ResetSadTimer() => _sadTimer = 0;

    public void UnloadCharacter()
    {
        Character.IfAlive()?.Node.Destroy();
        CharacterGreetingService.Instance.StopGreetingSound();
        CharacterSoundsPlayer.Instance.StopPlayingCharacterSounds();
        DataLoader.Release(_charData);
        (Character, _charData) = (null, null);
        OnCharacterUnload?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (Character is not { CurrentState: CharacterState.Idle, IsShown: true })
            return;

        _sadTimer += Time.Delta;
        if (_sadTimer <= _sadTimeout)
            return;
        Character.PlayAnimationSad();
        _sadTimer = -Character.GetSadAnimationDuration();
    }

    protected override void OnDestroy() => UnloadCharacter();

    private static Node? FindTemplate(CharData? data, CharType type)
    {
        var template = ObjectEventSettings.GetSettingsByPack(data?.EventSettings ?? [], DeviceType.Normal)?.Prefab;
        if (template is null)
            Log.Error(data is null ? $"No CharData for {type}" : $"No prefab for {type}");
        return template;
    }

    private void InitTapButtons(CharType visitor)
    {
        var shown = _characterButtons.FindAll(button => button.MainCharType == visitor);
        if (shown.Count == 0)
            shown.AddRange(_characterButtons.Where(button => button.MainCharType == CharType.None).Take(1));

        foreach (var button in _characterButtons)
        {
            button.Node.Active = shown.Contains(button);
            button.Button.OnClick.ClearListeners();
            button.Button.OnClick.Raised += () => PlayTapAnimation(button.InternalCharType);
        }
    }
}
