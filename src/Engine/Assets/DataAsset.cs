namespace Tamsel.Engine.Assets;

/// <summary>An authored record of which an app has one instance, however many refer to it.</summary>
public abstract class DataAsset : IShared
{
    /// <summary>The name of its file without endings, or its key in a file of many.</summary>
    public string AssetName { get; set; } = "";

    public override string ToString() => AssetName.Length > 0 ? AssetName : GetType().Name;

    /// <summary>Runs once its members are set.</summary>
    protected internal virtual void OnLoaded() { }
}
