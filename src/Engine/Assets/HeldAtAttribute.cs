namespace Tamsel.Engine.Assets;

/// <summary>
/// The rigs that a member names are shown at most at this share of their size on the logical screen, as a card shows
/// its visitor at half size: their pictures are made ahead at that size, when a load first opens them, rather than at
/// the window's. The renderer that shows them says so again as it is built (<c>Stage.HoldAt</c>).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HeldAtAttribute(float share) : Attribute
{
    public float Share => share;
}
