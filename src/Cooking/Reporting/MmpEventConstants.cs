namespace Tamsel.Cooking.Reporting;

/// <summary>The game's event names and payload keys, as the statistics server knows them.</summary>
public static class MmpEventConstants
{
    public const string OpenScene = "open-scene";
    public const string CloseScene = "close-scene";
    public const string CharacterInteraction = "character-interaction";
    public const string CharacterFeeding = "character-feeding";
    public const string CharacterChange = "character-change";
    public const string GameStart = "game-start";
    public const string GameClose = "game-close";
    public const string GameComplete = "game-complete";

    // The server expects these two with underscores.
    public const string MechanicStart = "mechanic_start";
    public const string MechanicComplete = "mechanic_complete";

    public const string Scene = "scene";
    public const string PrevScene = "prev_scene";
    public const string TimeSpentSec = "time_spent_sec";
    public const string DishId = "dish_id";
    public const string RestaurantId = "restaurant_id";
    public const string MechanicId = "mechanic_id";
    public const string CharacterId = "character_id";
}
