namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the grab step, its pieces and its plates write to the log. A touch's lines are for a trace.</summary>
internal static class GrabLog
{
    public static void Ending() => Log.Info("[EndToCook] Grab");

    public static void SentHomeEarly(string piece) => Log.Debug($"OnRelease currentItem {piece}");

    public static void Released(string piece, bool isMovable) =>
        Log.Debug($"OnRelease currentItem: {piece} movable: {isMovable}");

    public static void AfterRelease(bool isFull, int held, int touches) =>
        Log.Debug($"OnRelease IsFull: {isFull} _currentItems.Count: {held} touches: {touches}");

    public static void Accepting(string plate, string piece) =>
        Log.Debug($"TryToAddItem name: {plate} item.name: {piece}");

    public static void OnPlate(string piece) => Log.Debug($"SetOnPlate name: {piece} _isMovable FALSE");
}
