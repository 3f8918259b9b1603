namespace Tamsel.Engine.Assets;

/// <summary>Lets content write a record as just the value of one of its members.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ShorthandAttribute(string member) : Attribute
{
    public string Member => member;
}
