namespace Tamsel.Cooking.Hub;

/// <summary>Turns a scene's pointer events on and off, as while a restaurant is being entered.</summary>
public static class EventsManager
{
    public static void ChangeEventSystemStatus(EventDispatcher eventSystem, bool isEnabled) =>
        eventSystem.Enabled = isEnabled;
}
