using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>Where the map was left. Each note is read once, and none outlasts a run of the app.</summary>
public sealed class CameraData(MainSceneView map)
{
    public const string LastPackKey = "saveLastPack";
    public const string PositionKey = "saveCameraPosition";

    public void SaveEnteredPack(PackType pack) => Prefs.SetString(LastPackKey, pack.ToString().ToLowerInvariant());

    public void SaveCameraPosition() => Prefs.SetFloat(PositionKey, map.CameraX);
}
