namespace Tamsel.Cooking.Data;

/// <summary>A dish in the manifest.</summary>
[Shorthand(nameof(DishType))]
public sealed class DishMetaData
{
    public required DishType DishType { get; init; }

    /// <summary>The authors' mark for this release. Ask <see cref="DishManifest.IsNew"/> what is new to the child.</summary>
    public bool IsNew { get; set; }

    public override string ToString() => $"{DishType} (new: {IsNew})";
}
