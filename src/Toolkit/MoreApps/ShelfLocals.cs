/*
 * Holds three tables of fixed captions, keyed by language code, and picks from them by the
 * language that is current at the moment of the call. The public getters differ only in the table
 * they hand to InCurrentLanguage, which falls back to English. IsInVisualOrder goes with them:
 * whoever puts a caption on a label must pass this flag on too, as ShelfItem does, or the Arabic
 * text would be laid out as if it were stored in reading order. Nothing is cached, so a change of
 * language shows at the next call.
 */
using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>
/// The captions of a shelf entry in each language that has them, and in English for the rest. The Arabic captions are
/// stored as they show, from left to right.
/// </summary>
public static class ShelfLocals
{
    /// <summary>
    /// The fallback row. Each table must keep it, because it is read with the plain indexer, which
    /// throws if the key is missing.
    /// </summary>
    private const string English = "en";
    /// <summary>
    /// The test covers this one code, so a caption stored in display order under another code would
    /// not be flagged. Hebrew is stored in reading order and stays out.
    /// </summary>
    private const string ShownFromLeft = "ar";

    /// <summary>
    /// Keys are compared whole and by case, so "pt-BR" has its own row although its text equals
    /// that of "pt". The rows are set through the indexer: a repeated key would replace the earlier
    /// caption without an error.
    /// </summary>
    private static readonly Dictionary<string, string> OpenCaptions = new()
    {
        ["ar"] = "ﺢﺘﻓ",
        ["ca"] = "Obert",
        ["zh-CN"] = "打开",
        ["zh-TW"] = "打開",
        ["zh"] = "打開",
        ["hr"] = "Otvoriti",
        ["cs"] = "Otevřít",
        ["da"] = "Åben",
        ["nl"] = "Openen",
        ["fi"] = "Avata",
        ["fr"] = "Ouvrir",
        ["de"] = "Öffnen",
        ["el"] = "Για να ανοίξω",
        ["he"] = "לפתוח",
        ["hi"] = "को खोलने के लिए",
        ["hu"] = "Kinyitni",
        ["id"] = "Membuka",
        ["it"] = "Aprire",
        ["ja"] = "開く",
        ["en"] = "Open",
        ["ko"] = "열기 위해",
        ["ms"] = "Buka",
        ["nb"] = "Åpen",
        ["pl"] = "Otworzyć",
        ["pt-BR"] = "Abrir",
        ["pt"] = "Abrir",
        ["ro"] = "Deschis",
        ["ru"] = "Открыть",
        ["sk"] = "Otvorené",
        ["es"] = "Abrir",
        ["sv"] = "Öppna",
        ["th"] = "เปิด",
        ["tr"] = "Açık",
        ["uk"] = "Відкривати",
        ["vi"] = "Mở",
        ["sr"] = "Otvoriti",
        ["lt"] = "Atidaryti",
        ["sl"] = "Odpreti",
        ["bg"] = "Отварям",
        ["et"] = "Avama",
        ["lv"] = "Atvērt",
        ["tl"] = "Buksan",
    };

    /// <summary>
    /// The "ar" row must be in display order here as in the other tables, since the flag depends on
    /// the language alone and not on the table.
    /// </summary>
    private static readonly Dictionary<string, string> GetNowCaptions = new()
    {
        ["ar"] = "نﻻﺍ ﻞﺼﺣﺍ",
        ["ca"] = "Aconseguir",
        ["zh-CN"] = "立即获取",
        ["zh-TW"] = "立即獲取",
        ["zh"] = "立即獲取",
        ["hr"] = "Uzmi odmah",
        ["cs"] = "Získejte nyní",
        ["da"] = "Får nu",
        ["nl"] = "Krijg nu",
        ["fi"] = "Mene nyt",
        ["fr"] = "Obtenir",
        ["de"] = "Erhalten",
        ["el"] = "Παίρνω",
        ["he"] = "לבקל",
        ["hi"] = "प्राप्त",
        ["hu"] = "Kap",
        ["id"] = "Dapatkan",
        ["it"] = "Ottenere",
        ["ja"] = "取得する",
        ["en"] = "Get now",
        ["ko"] = "가져 오기",
        ["ms"] = "Dapatkan",
        ["nb"] = "Få",
        ["pl"] = "Otrzymać",
        ["pt-BR"] = "Obter",
        ["pt"] = "Obter",
        ["ro"] = "Obține",
        ["ru"] = "Скачать",
        ["sk"] = "Získajte",
        ["es"] = "Obtener",
        ["sv"] = "Skaffa sig",
        ["th"] = "รับ",
        ["tr"] = "Almak",
        ["uk"] = "Отримати",
        ["vi"] = "Được",
        ["sr"] = "Dođi odmah",
        ["lt"] = "Gauti dabar",
        ["sl"] = "Dobi zdaj",
        ["bg"] = "Вземи сега",
        ["et"] = "Hangi kohe",
        ["lv"] = "Nokļūt tūlīt",
        ["tl"] = "Kunin mo",
    };

    /// <summary>
    /// "tl" and "fil" each have a row with the same text, because the lookup maps no code to
    /// another.
    /// </summary>
    private static readonly Dictionary<string, string> FeaturedCaptions = new()
    {
        ["ar"] = "زيمتم",
        ["ca"] = "Recomanat",
        ["zh-CN"] = "精选",
        ["zh-TW"] = "精選",
        ["zh"] = "精选",
        ["hr"] = "Preporučeni",
        ["cs"] = "Doporučeno",
        ["da"] = "Udvalgte",
        ["nl"] = "Uitgelicht",
        ["fi"] = "Kiinnostavat",
        ["fr"] = "En vedette",
        ["de"] = "Angesagt",
        ["el"] = "Προτεινόμενα",
        ["he"] = "מומלץ",
        ["hi"] = "सिफारिश की",
        ["hu"] = "Ajánlott",
        ["id"] = "Unggulan",
        ["it"] = "In primo piano",
        ["ja"] = "注目",
        ["en"] = "Featured",
        ["ko"] = "추천",
        ["ms"] = "Disediakan",
        ["nb"] = "Utvalgt",
        ["pl"] = "Zalecana",
        ["pt-BR"] = "Destaque",
        ["pt"] = "Destaque",
        ["ro"] = "Recomandate",
        ["ru"] = "Рекомендуем",
        ["sk"] = "Odporúča",
        ["es"] = "Destacado",
        ["sv"] = "Dagens",
        ["th"] = "แนะนำ",
        ["tr"] = "Öne çıkan",
        ["uk"] = "Рекомендовано",
        ["vi"] = "Đặc sắc",
        ["sr"] = "Preporučeno",
        ["lt"] = "Rekomenduojamas",
        ["sl"] = "Priporočeno",
        ["bg"] = "Препоръчани",
        ["et"] = "Soovitatav",
        ["lv"] = "Leteicams",
        ["tl"] = "Inirekomenda",
        ["fil"] = "Inirekomenda",
    };

    /// <summary>Whether the current language's captions are stored in the order that they show.</summary>
    public static bool IsInVisualOrder => LocalizationManager.CurrentLanguageCode == ShownFromLeft;

    /// <summary>The caption of an app that is installed.</summary>
    public static string GetDefaultLanguageOpen() => InCurrentLanguage(OpenCaptions);

    /// <summary>The caption of an app that is not.</summary>
    public static string GetDefaultLanguageGetNow() => InCurrentLanguage(GetNowCaptions);

    /// <summary>The label of the app that the banner puts first.</summary>
    public static string GetDefaultLanguageFeatured() => InCurrentLanguage(FeaturedCaptions);

    /// <summary>
    /// No shorter code is tried. With OpenCaptions, "de" gives "Öffnen", but "de-AT" has no row, so
    /// the lookup yields null and the result is "Open".
    /// </summary>
    private static string InCurrentLanguage(Dictionary<string, string> captions) =>
        captions.GetValueOrDefault(LocalizationManager.CurrentLanguageCode) ?? captions[English];
}
