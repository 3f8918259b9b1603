namespace Tamsel.Engine.Rigs;

// A rig whose code colours none of its slots need not hold the pictures of those that stay clear in its skin.
public sealed partial class Rig
{
    private bool _leavesOutClear;
    private HashSet<Texture>? _clear;

    /// <summary>
    /// From now on the pictures that only slots left clear at rest in its skin show, and whose colour no animation of
    /// its data keys, are not the rig's to show: for a rig whose code colours none of its slots, as a building whose
    /// winter snow shows only in the theme's skin. In a window they are set aside, and a part set aside is made again
    /// without them. Setting the data or the skin keeps it so.
    /// </summary>
    public void LeaveOutClearSlots()
    {
        _leavesOutClear = true;
        _clear = null;
        if (App.Find<Stage>() is { } stage && ClearPictures is { Count: > 0 } clear)
            stage.SetAside(clear);
    }

    private HashSet<Texture> ClearPictures =>
        !_leavesOutClear || Data is null
            ? []
            : _clear ??= Data.PicturesOfClearSlots(Data.Skins.GetValueOrDefault(Skin ?? ""));

    private IEnumerable<Texture> WithoutClear(IEnumerable<Texture> pictures) =>
        ClearPictures is { Count: > 0 } clear ? pictures.Where(picture => !clear.Contains(picture)) : pictures;
}
