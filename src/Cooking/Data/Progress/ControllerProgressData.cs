using Tamsel.Cooking.Services;
using Tamsel.Cooking.Startup;

namespace Tamsel.Cooking.Data;

/// <summary>Where the child is, what the scenes hand one another, and what the characters like. An app has one.</summary>
public sealed partial class ControllerProgressData
{
    private const string PackCharTypesAddress = "Assets/SO/Static/_Core/PackCharTypes.asset";
    private const string CurrentCharacterKey = "key_current_character";
    private const string PreferencesKey = "character_preferences_data";
    private const CharType FallbackCharacter = CharType.Tullo;

    // Read at once, so that no save can come before it and wipe what is stored.
    private readonly Dictionary<string, CharacterPreferencesData> _preferencesCharacters = ReadPreferences();
    private PackCharTypes? _packCharTypes;
    private Sprite? _tempSpriteDish;
    private PackType _curPackType = PackType.Magic;
    private DishType _currentDishType;
    private CharType _currentCharacter = FallbackCharacter;
    private bool _canSetPositionScroll;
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

    /// <summary>True after a dish was finished, false after one was broken off.</summary>
    public bool CanReplaceDish { get; set; }

    public PackType GetCurrentPackType() => _curPackType;

    public void SetCurrentPackType(PackType pack) => _curPackType = pack;

    /// <summary>The dish being cooked, or chosen last.</summary>
    public DishType GetCurrentDishType() => _currentDishType;

    public void SetCurrentDishType(DishType dish) => _currentDishType = dish;

    public CharType GetCurrentCharacter() => _currentCharacter;

    public void SetCurrentCharacter(CharType character)
    {
        _currentCharacter = character;
        Prefs.SetString(CurrentCharacterKey, character.ToString());
    }

    /// <summary>Set when cooking begins, so that the table is found again where it was left.</summary>
    public bool GetCanSetPositionScroll() => _canSetPositionScroll;

    public void SetCanPositionScroll(bool canSet) => _canSetPositionScroll = canSet;

    public static ControllerProgressData GetInstance() => App.Current.Get<ControllerProgressData>();

    public void ResetCharacterTime() => _characterTime = Time.Now;

    /// <summary>Whole seconds spent with the character; 0 unless it is the current one.</summary>
    public long GetCharacterTime(CharType character) =>
        character == _currentCharacter ? (long)(Time.Now - _characterTime) : 0;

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
    public bool HasLike(string nameDish) => HasLike(nameDish, _currentCharacter.ToString());

    public bool HasLike(string nameDish, string nameCharacter) => FindLike(nameCharacter, nameDish) ?? true;

    public bool HasEatenDish(string nameCharacter, string nameDish) =>
        ProgressPreferences.HasRestAndHasDish(nameCharacter, _curPackType.ToString(), nameDish, _preferencesCharacters);

    /// <summary>Settles, at the first taste, whether the dish is liked. The caller saves afterwards.</summary>
    public void SetStatusEatenDish(string nameCharacter, string dishName) =>
        ProgressPreferences.SetStatusEatenDish(
            nameCharacter,
            dishName,
            _curPackType.ToString(),
            _preferencesCharacters
        );

    public void SavePreferencesData() => Prefs.SetString(PreferencesKey, Json.Write(_preferencesCharacters));

    /// <summary>The picture of a dish just cooked, which the table shows until its own is read.</summary>
    public void SetTempSprite(Sprite? sprite) => _tempSpriteDish = sprite;

    public Sprite? GetTempSprite() => _tempSpriteDish;

    public void SetNullTempSprite() => _tempSpriteDish = null;

    private bool? FindLike(string nameCharacter, string nameDish) =>
        ProgressPreferences.FindLike(nameCharacter, _curPackType.ToString(), nameDish, _preferencesCharacters);

    private async Task InitAsync()
    {
        _packCharTypes = await DataLoader.LoadAssetAsync<PackCharTypes>(PackCharTypesAddress);
        if (_packCharTypes is null)
        {
            Log.Error($"[ControllerProgressData] PackCharTypes must be loadable at {PackCharTypesAddress}.");
            return;
        }

        LoadPreferencesData(_packCharTypes);
        SetDeeplinkPack();
    }

    /// <summary>Gives every character of the table a record, and saves them all.</summary>
    private void LoadPreferencesData(PackCharTypes table)
    {
        if (Prefs.Has(PreferencesKey))
        {
            Log.Debug($"============== charPrefsData BEFORE {Prefs.GetString(PreferencesKey)}");
            foreach (var entry in table.Types.Where(entry => !_preferencesCharacters.ContainsKey($"{entry.CharType}")))
            {
                Log.Debug($"ADDED NEW CHARACTER: {entry.CharType}");
                AddCharPreferenceData(entry);
            }
        }
        else
        {
            table.Types.ForEach(AddCharPreferenceData);
        }
        SavePreferencesData();
        Log.Debug($"============== charPrefsData AFTER {Prefs.GetString(PreferencesKey)}");
    }

    /// <summary>A character new to the records is dealt a pattern of likes; one that serves twice gets one record.</summary>
    private void AddCharPreferenceData(PackChar entry)
    {
        var name = entry.CharType.ToString();
        if (_preferencesCharacters.TryAdd(name, new CharacterPreferencesData()))
            DishProgressManager.SavePresetCharPreferences(name);
    }

    private static Dictionary<string, CharacterPreferencesData> ReadPreferences() =>
        Json.TryRead<Dictionary<string, CharacterPreferencesData>>(Prefs.GetString(PreferencesKey), out var stored)
            ? stored.Where(entry => entry.Value?.DicRestaurantEatenDishes is not null).ToDictionary()
            : [];

    private void SetDeeplinkPack()
    {
        if (ProcessDeepLinkManager.Existing is not { DeeplinkURL.Length: > 0 } link)
            return;

        var name = link.GetPackToShow();
        if (StoredNames.Parse<PackType>(name, ignoreCase: true) is { } pack and not PackType.None)
            _curPackType = pack;
        else
            Log.Warning($"Invalid pack name: {LogText.Outside(name)}");
    }
}
