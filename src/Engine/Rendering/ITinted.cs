namespace Tamsel.Engine.Rendering;

/// <summary>Something that can be faded.</summary>
public interface IFaded
{
    float Alpha { get; set; }
}

/// <summary>Something that can be coloured and faded.</summary>
public interface ITinted : IFaded
{
    Color Color { get; set; }
}
