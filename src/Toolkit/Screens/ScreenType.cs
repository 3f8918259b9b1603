namespace Tamsel.Toolkit.Screens;

public enum ScreenType
{
    Tablet,
    Phone,
    LongPhone,
}
