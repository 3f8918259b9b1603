using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>The photograph of a finished dish, which the restaurant puts on its table.</summary>
public static class DishPicture
{
    /// <summary>Its name in the data folder.</summary>
    public static string FileOf(DishType dish) => DishSpriteLoader.FileOf(dish.ToString());

    /// <summary>
    /// Photographs a copy of the result, so that what the child sees is not disturbed. Null, with the failure logged,
    /// if it could not be taken.
    /// </summary>
    internal static PixelTexture? TryTake(DishData dish, ResultContainer result, Snapshooter snapshooter)
    {
        ResultContainer? copy = null;
        try
        {
            copy = result.Instantiate();
            copy.Node.Position = Vector3.Zero;
            (dish.Mechanics[^1] as IHasFinalPose)?.FinalPose?.AddTo(copy.Node, result.Node.Position);
            copy.PrepareForIconSnapshot(dish.ResultIconOffset);
            copy.Node.Active = true;
            return snapshooter.GetTempIcon(copy.Node);
        }
        catch (Exception exception)
        {
            Log.Error($"[DishPicture] Failed to take the picture of {dish.Type}: {exception}");
            return null;
        }
        finally
        {
            copy?.Node.DestroyNow();
        }
    }

    /// <summary>
    /// Encodes the photograph on a pool thread, so that the frame goes on, and writes it to the data folder. The
    /// texture may be destroyed before it is copied, or the encoder may fail: either is logged and leaves an earlier
    /// picture as it was. The writing itself is the data folder's to report.
    /// </summary>
    internal static async Task<bool> TrySaveAsync(DishType dish, PixelTexture picture)
    {
        try
        {
            DataFiles.Write(FileOf(dish), await picture.EncodePngAsync());
            return true;
        }
        catch (InvalidOperationException exception)
        {
            Log.Error($"[DishPicture] Failed to save the picture of {dish}: {exception}");
            return false;
        }
    }
}
