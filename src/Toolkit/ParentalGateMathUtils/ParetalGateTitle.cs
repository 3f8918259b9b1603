/*
 * Words the adult check's title from a built-in table when the game's texts lack its term.
 * ParentalGateMath calls LocalizeTitle each time the check is shown, so a change of language takes
 * effect at the next showing. The font follows the language's name, while the text and its
 * direction follow the language's code.
 */
using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>
/// A title for the adult check that needs no texts of the game's: the same words in each language, kept here. The
/// Arabic and Hebrew titles are stored as they show, from left to right.
/// </summary>
public sealed class ParetalGateTitle : Component
{
    private const string English = "en";
    /// <summary>
    /// Compared with the lower-cased language name, not with the code, which is "th" in the table.
    /// </summary>
    private const string Thai = "thai";

    /// <summary>
    /// Codes must match exactly, case included, and a region is not dropped: "pt-BR" has its own
    /// title, but "fr-CA" gets the English one. The "en" entry must stay, since every missing code
    /// falls back to it.
    /// </summary>
    private static readonly Dictionary<string, string> QuitGameLocalization = new()
    {
        ["ar"] = "ﺔﻌﺑﺎﺘﻤﻠﻟ ﺔﻠﻜﺸﻤﻟﺍ ﻞﺣ",
        ["bg"] = "Решете задачата, за да продължите",
        ["ca"] = "Resol el problema per continuar",
        ["zh-CN"] = "解决问题，继续前进",
        ["zh-TW"] = "解決問題，繼續前進",
        ["zh"] = "解决问题，继续前进",
        ["hr"] = "Riješite problem za nastavak",
        ["cs"] = "Vyřešte problém a pokračujte",
        ["da"] = "Løs problemet for at fortsætte",
        ["nl"] = "Los het probleem op om door te gaan",
        ["et"] = "Jätkamiseks lahendage probleem",
        ["fi"] = "Ratkaise ongelma jatkaaksesi",
        ["fr"] = "Résoudre le problème pour continuer",
        ["de"] = "Lösen Sie das Problem, um fortzufahren",
        ["el"] = "Επίλυση του προβλήματος και συνέχεια",
        ["he"] = "ךישמהל ידכ היעבה תא ורתפ",
        ["hi"] = "जारी रखने के लिए यह समस्या हल करें",
        ["hu"] = "A folytatáshoz oldja meg a problémát",
        ["id"] = "Pecahkan masalah untuk melanjutkan",
        ["it"] = "Risolvi il problema per proseguire",
        ["ja"] = "問題を解決して続行",
        ["en"] = "Solve the problem to continue",
        ["ko"] = "계속하려면 문제를 푸세요",
        ["lv"] = "Atrisiniet problēmu, lai varētu turpināt",
        ["lt"] = "Išspręskite problemą, kad galėtumėte tęsti",
        ["ms"] = "Selesaikan masalah ini untuk meneruskan",
        ["nb"] = "Løs problemet for å fortsette",
        ["pl"] = "Rozwiąż problem, aby kontynuować",
        ["pt-BR"] = "Resolva o problema para continuar",
        ["pt"] = "Resolver o problema para continuar",
        ["ro"] = "Rezolvați problema pentru a continua",
        ["ru"] = "Решите задачу, чтобы продолжить",
        ["sk"] = "Ak chcete pokračovať, vyriešte problém",
        ["es"] = "Resuelve el problema para continuar",
        ["sv"] = "Lösa problemet för att fortsätta",
        ["th"] = "แก้ไขปัญหาเพื่อดำเนินการต่อ",
        ["tr"] = "Devam etmek için sorunu çözümü",
        ["uk"] = "Вирішити проблему для того, щоб продовжити",
        ["vi"] = "Giải quyết vấn đề để tiếp tục",
        ["sr"] = "Rešiti problem da biste nastavili",
        ["sl"] = "Za nadaljevanje rešite problem",
        ["tl"] = "Lutasin ang problema upang makapagpatuloy",
    };

    /// <summary>
    /// A code belongs here only if its title above is stored as it shows. One without a title would
    /// mark the English fallback as well.
    /// </summary>
    private static readonly HashSet<string> ShownFromLeft = ["ar", "he"];

    [Authored]
    private string _fontGeneral = "";

    [Authored]
    private string _fontThai = "";

    /// <summary>The title in the current language, or in English where the table has none.</summary>
    public static string GetDefaultLanguageQuitTitle() =>
        QuitGameLocalization.GetValueOrDefault(LocalizationManager.CurrentLanguageCode)
        ?? QuitGameLocalization[English];

    /// <summary>Words the label's text and font for the current language.</summary>
    public void LocalizeTitle()
    {
        // The label must sit on this component's own node, which is also the node where
        // ParentalGateMath looks for this fallback.
        var title = Node.Require<Label>();
        title.Font = LocalizationManager.CurrentLanguage.ToLowerInvariant() == Thai ? _fontThai : _fontGeneral;
        // Set on each call, so that a change from Hebrew to French also turns it off again.
        title.IsInVisualOrder = ShownFromLeft.Contains(LocalizationManager.CurrentLanguageCode);
        title.Text = GetDefaultLanguageQuitTitle();
    }
}
