namespace Tamsel.Engine.Rendering;

/// <summary>
/// Where a renderer hides all that lies under it with opaque pixels of its own, in its node's space. A row of tiles
/// meets at seams that its filter may blend with what lies under them: those are left out, each as wide on either side
/// as <paramref name="SeamReach"/>, from <paramref name="FirstSeam"/> along x every <paramref name="SeamStep"/>.
/// </summary>
internal readonly record struct Cover(Rect Area, float FirstSeam = 0, float SeamStep = 0, float SeamReach = 0)
{
    public bool HasSeams => SeamStep != 0;
}
