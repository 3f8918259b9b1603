/*
 * Steps an index through the codes of the language table, copied once at the start, and makes the
 * language found there current through LocalizationManager, which tells its listeners when the
 * language changes.
 */
using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Languages;

/// <summary>
/// For checking translations on the workbench: F shows the next language and D the one before. As the game ships it
/// goes as it starts.
/// </summary>
public sealed class LocalizationChecker : Component
{
    private const char NextKey = 'f';
    private const char PreviousKey = 'd';

    private List<string> _allLanguageCodes = [];
    private int _currentCodeIndex;
    private string _currentLanguage = "";
    private bool _isFirstCall = true;

    public void SwitchToNextLanguage() => SwitchBy(1);

    public void SwitchToPreviosLanguage() => SwitchBy(-1);

    protected override void OnStart()
    {
        if (!Context.IsEditor)
        {
            // The whole node goes, not just this component.
            Node.Destroy();
            return;
        }

        _allLanguageCodes = [.. LanguageTable.All.Select(language => language.Code)];
        foreach (var code in _allLanguageCodes)
            Log.Debug(code);
    }

    protected override void OnUpdate()
    {
        if (Touches.WasKeyPressed(NextKey))
            SwitchToNextLanguage();
        if (Touches.WasKeyPressed(PreviousKey))
            SwitchToPreviosLanguage();
    }

    private void SwitchBy(int step)
    {
        var count = _allLanguageCodes.Count;
        // The list is empty until OnStart has filled it.
        if (count == 0)
            return;

        // The first step in either direction shows entry 0. Later ones wrap round: adding the
        // count keeps a step back from going negative, so with 3 codes, 0 back gives (0 - 1 + 3) %
        // 3 = 2.
        _currentCodeIndex = _isFirstCall ? 0 : (_currentCodeIndex + step + count) % count;
        _isFirstCall = false;
        var code = _allLanguageCodes[_currentCodeIndex];
        _currentLanguage = LanguageTable.All.First(language => language.Code == code).Name;
        LocalizationManager.CurrentLanguage = _currentLanguage;
    }
}
