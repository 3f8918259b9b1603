/*
 * Decides whether AShelfItem reports a press as banner or list.
 */
namespace Tamsel.Toolkit.MoreApps;

public enum ItemType
{
    BigBanner,
    SmallBanner,
}
