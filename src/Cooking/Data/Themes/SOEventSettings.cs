namespace Tamsel.Cooking.Data;

/// <summary>A look that is a whole record.</summary>
public sealed class SOEventSettings : IBaseEventSettings
{
    [Authored]
    private DataAsset? _asset;

    public bool IsThematic { get; init; }

    /// <summary>Null if the record is of another class.</summary>
    public T? GetSO<T>()
        where T : DataAsset => _asset as T;
}
