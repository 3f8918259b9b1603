namespace Tamsel.Cooking.Session;

/// <summary>Something that its owner tells when it is discarded.</summary>
public interface IDestroyable
{
    void Destroy();
}
