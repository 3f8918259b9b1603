/*
 * Holds the names under which the game reports to the cloud analytics service: events first, then
 * parameters, then the set of parameters kept out of the log. CloudEventSender passes names on
 * exactly as written and converts only text values to snake case. Changing a string here therefore
 * changes what the service receives.
 */
namespace Tamsel.Cooking.Reporting;

/// <summary>The game's event and parameter names, as the analytics service knows them.</summary>
public static class CloudAnalyticsConstants
{
    /// <summary>
    /// SendGeneralEvent can fill in parameters only for this event, close_scene and progress_dish.
    /// For any other name it logs an error and sends nothing.
    /// </summary>
    public const string OpenScene = "open_scene";
    public const string CloseScene = "close_scene";
    public const string ProgressDish = "progress_dish";
    public const string StartGame = "start_game";
    public const string MechanicStart = "mechanic_start";
    public const string MechanicFinished = "mechanic_finished";
    public const string MechanicLeft = "mechanic_left";
    public const string GameLeft = "game_left";
    public const string GameCompleted = "game_completed";
    public const string OpenRestaurant = "open_restaurant";
    public const string RestaurantLeft = "restaurant_left";
    public const string RestaurantImpression = "restaurant_impression";
    public const string CharacterPopUpOpen = "character_pop_up_open";
    public const string CharacterClick = "character_click";
    public const string CharacterInteraction = "character_interaction";
    public const string MenuPopUpOpen = "menu_pop_up_open";
    public const string AgeSelected = "age_selected";
    public const string TopicSelected = "topic_selected";

    public const string Scene = "scene";
    public const string PrevScene = "prev_scene";
    public const string Duration = "duration";
    public const string DishFinished = "dish_finished";
    public const string DishOpened = "dish_opened";
    public const string TotalDish = "total_dish";
    /// <summary>
    /// The ID keys must not go through CamelCaseToSnakeCase, which would turn restaurantID into
    /// restaurant_i_d.
    /// </summary>
    public const string RestaurantId = "restaurantID";
    public const string DishId = "dishID";
    public const string MechanicId = "mechanicID";
    public const string CharacterId = "characterID";
    /// <summary>
    /// This name and the next are matched exactly through ChildsAnswers when parameters are logged,
    /// so a new parameter that holds an answer must join that set too.
    /// </summary>
    public const string OnboardingAge = "onboarding_age";
    public const string OnboardingTopics = "onboarding_topics";

    /// <summary>The parameters that hold what the child answered, which go to the service and to no log.</summary>
    public static readonly IReadOnlySet<string> ChildsAnswers = new HashSet<string> { OnboardingAge, OnboardingTopics };
}
