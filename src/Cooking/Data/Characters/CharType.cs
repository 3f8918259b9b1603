namespace Tamsel.Cooking.Data;

/// <summary>A character. Names and numbers are in saved progress.</summary>
public enum CharType
{
    None = 0,
    Tullo = 1,
    Sarvi = 2,
    Tavro = 3,
    Mirra = 4,
    Felko = 5,
    Pavra = 6,
    Quenna = 7,
    Torvik = 8,
    Gummel = 9,
    Wenka = 10,
    Brannic = 11,
    Ikka = 12,
}
