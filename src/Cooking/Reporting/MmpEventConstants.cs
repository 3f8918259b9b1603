/*
 * Holds the event names and payload keys for the pipeline behind MmpAnalyticsEventSender, which
 * sends them unchanged. They are not interchangeable with CloudAnalyticsConstants: the same dish
 * key is dish_id here and dishID there, and opening a scene is open-scene here and open_scene
 * there.
 */
namespace Tamsel.Cooking.Reporting;

/// <summary>The game's event names and payload keys, as the statistics server knows them.</summary>
public static class MmpEventConstants
{
    public const string s_openScene = "open-scene";
    public const string s_closeScene = "close-scene";
    public const string s_characterInteraction = "character-interaction";
    public const string s_characterFeeding = "character-feeding";
    public const string s_characterChange = "character-change";
    public const string s_gameStart = "game-start";
    public const string s_gameClose = "game-close";
    public const string s_gameComplete = "game-complete";

    // The server expects these two with underscores.
    public const string s_mechanicStart = "mechanic_start";
    public const string s_mechanicComplete = "mechanic_complete";

    /// <summary>
    /// Payload keys start here, and all that have several words use underscores.
    /// </summary>
    public const string s_scene = "scene";
    public const string s_prevScene = "prev_scene";
    public const string s_timeSpentSec = "time_spent_sec";
    public const string s_dishID = "dish_id";
    public const string s_restaurantID = "restaurant_id";
    public const string s_mechanicID = "mechanic_id";
    public const string s_characterID = "character_id";
}
