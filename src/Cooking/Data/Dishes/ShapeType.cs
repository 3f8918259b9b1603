namespace Tamsel.Cooking.Data;

/// <summary>The form chosen for a dish, and the form that an ingredient belongs to.</summary>
public enum ShapeType
{
    None = 0,
    Circle = 1,
    Square = 2,
    Star = 3,
    Ellipse = 4,
    Crown = 5,
    CatHead = 6,
    Car = 7,
    Khachapuri = 8,
}
