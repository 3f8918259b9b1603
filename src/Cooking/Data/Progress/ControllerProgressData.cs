using Tamsel.Cooking.Services;
using Tamsel.Cooking.Startup;

namespace Tamsel.Cooking.Data;

/// <summary>Where the child is, what the scenes hand one another, and what the characters like. An app has one.</summary>
public sealed partial class ControllerProgressData
{
    private const string PackCharTypesAddress = "Assets/SO/Static/_Core/PackCharTypes.asset";
    private const string CurrentCharacterKey = "key_current_character";
    private const CharType FallbackCharacter = CharType.Tullo;

    private readonly ProgressPreferences _preferences = new();
    private PackCharTypes? _packCharTypes;
    private float _sceneTime;
    private float _characterTime;

    /// <summary>For the app alone; all others call <see cref="GetInstance"/>.</summary>
    public ControllerProgressData()
    {
        State = State.Launch;
        InitAsync().Forget();
    }

    /// <summary>Each scene sets its own as it starts, which restarts both timers.</summary>
    public State State
    {
        get;
        set
        {
            (PrevState, field) = (field, value);
            _sceneTime = _characterTime = Time.Now;
        }
    }

    public State PrevState { get; set; }
    public PackType CurrentPackType { get; set; } = PackType.Magic;

    /// <summary>The dish being cooked, or chosen last.</summary>
    public DishType CurrentDishType { get; set; }

    public CharType CurrentCharacter
    {
        get;
        set
        {
            field = value;
            Prefs.SetString(CurrentCharacterKey, value.ToString());
        }
    } = FallbackCharacter;

    /// <summary>Set when cooking begins, so that the table is found again where it was left.</summary>
    public bool CanSetPositionScroll { get; set; }

    /// <summary>True after a dish was finished, false after one was broken off.</summary>
    public bool CanReplaceDish { get; set; }

    public static ControllerProgressData GetInstance() => App.Current.Get<ControllerProgressData>();

    public void ResetCharacterTime() => _characterTime = Time.Now;

    /// <summary>Whole seconds spent with the character; 0 unless it is the current one.</summary>
    public long GetCharacterTime(CharType character) =>
        character == CurrentCharacter ? (long)(Time.Now - _characterTime) : 0;

    /// <summary>Whole seconds spent in the state; 0 unless it is the current one.</summary>
    public long GetStateTime(State state) => state == State ? (long)(Time.Now - _sceneTime) : 0;

    public void SaveCharOfPack(PackType pack, CharType character) =>
        Prefs.SetString(pack.ToString(), character.ToString());

    /// <summary>The visitor last chosen in the restaurant, or else its own character.</summary>
    public CharType GetCharOfPack(PackType pack)
    {
        if (StoredNames.Parse<CharType>(Prefs.GetString(pack.ToString())) is { } chosen and not CharType.None)
            return chosen;

        if (_packCharTypes is null)
            Log.Error("[ControllerProgressData] _packCharTypes is null, returning fallback CharType.Tullo");
        return _packCharTypes?.GetPackChar(pack)?.CharType ?? FallbackCharacter;
    }

    /// <summary>Whether the current character likes the dish in the current restaurant; true if it is untasted.</summary>
    public bool HasLike(string nameDish) => HasLike(nameDish, CurrentCharacter.ToString());

    public bool HasLike(string nameDish, string nameCharacter) => FindLike(nameCharacter, nameDish) ?? true;

    public bool HasEatenDish(string nameCharacter, string nameDish) => FindLike(nameCharacter, nameDish) is not null;

    /// <summary>Settles, at the first taste, whether the dish is liked. The caller saves afterwards.</summary>
    public void SetStatusEatenDish(string nameCharacter, string dishName) =>
        _preferences.SetStatusEatenDish(nameCharacter, dishName, CurrentPackType.ToString(), CurrentCharacter);

    public void SavePreferencesData() => _preferences.Save();

    private bool? FindLike(string nameCharacter, string nameDish) =>
        _preferences.FindLike(nameCharacter, CurrentPackType.ToString(), nameDish);

    private async Task InitAsync()
    {
        _packCharTypes = await DataLoader.LoadAssetAsync<PackCharTypes>(PackCharTypesAddress);
        if (_packCharTypes is null)
        {
            Log.Error($"[ControllerProgressData] PackCharTypes must be loadable at {PackCharTypesAddress}.");
            return;
        }

        foreach (var entry in _packCharTypes.Types)
            _preferences.Enrol(entry.CharType.ToString());
        SavePreferencesData();
        SetDeeplinkPack();
    }

    private void SetDeeplinkPack()
    {
        if (ProcessDeepLinkManager.Existing is not { DeeplinkURL.Length: > 0 } link)
            return;

        var name = link.GetPackToShow();
        if (StoredNames.Parse<PackType>(name, ignoreCase: true) is { } pack and not PackType.None)
            CurrentPackType = pack;
        else
            Log.Warning($"Invalid pack name: {LogText.Outside(name)}");
    }
}
