/*
 * Names the kinds of screen that ScreenUtils tells apart by shape or size.
 */
namespace Tamsel.Toolkit.Screens;

public enum ScreenType
{
    Tablet = 0,
    Phone = 1,
    LongPhone = 2,
}
