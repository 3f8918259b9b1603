/*
 * Pairs two ids, compared by value; ResultContainer logs its text form.
 */
namespace Tamsel.Cooking.Session;

public readonly record struct DumplingInfo(string ShapeId, string ColorTypeId)
{
    public override string ToString() => $"DumplingInfo(Shape={ShapeId}, Color={ColorTypeId})";
}
