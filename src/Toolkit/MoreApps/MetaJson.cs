namespace Tamsel.Toolkit.MoreApps;

/// <summary>The shelf server's first answer.</summary>
/// <param name="Md5">Identifies the current content.</param>
/// <param name="Root">The address of the pictures' folder.</param>
/// <param name="Data">The address of the content.</param>
internal sealed record MetaJson(string Md5, string Root, string Data)
{
    public bool IsValid => !string.IsNullOrEmpty(Md5) && Urls.IsWeb(Root) && Urls.IsWeb(Data);
}
