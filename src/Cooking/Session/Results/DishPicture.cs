using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>The photograph of a finished dish, which the restaurant puts on its table.</summary>
public static class DishPicture
{
    /// <summary>Its name in the data folder.</summary>
    public static string FileOf(DishType dish) => DishSpriteLoader.FileOf(dish.ToString());

    /// <summary>
    /// Photographs a copy of the result, so that what the child sees is not disturbed. A failure is logged and leaves
    /// an earlier picture as it was.
    /// </summary>
    internal static bool TrySave(DishData dish, ResultContainer result, Snapshooter snapshooter)
    {
        ResultContainer? copy = null;
        try
        {
            copy = result.Instantiate();
            copy.Node.Position = Vector3.Zero;
            (dish.Mechanics[^1] as IHasFinalPose)?.FinalPose?.AddTo(copy.Node, result.Node.Position);
            copy.PrepareForIconSnapshot(dish.ResultIconOffset);
            copy.Node.Active = true;

            var icon = snapshooter.GetTempIcon(copy.Node);
            icon.Destroy();
            DataFiles.Write(FileOf(dish.Type), icon.EncodePng());
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"[DishPicture] Failed to save the picture of {dish.Type}: {exception}");
            return false;
        }
        finally
        {
            copy?.Node.DestroyNow();
        }
    }
}
