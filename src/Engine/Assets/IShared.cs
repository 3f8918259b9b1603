namespace Tamsel.Engine.Assets;

/// <summary>Something that copies of a node refer to, instead of getting one of their own.</summary>
public interface IShared;
