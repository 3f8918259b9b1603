namespace Tamsel.Toolkit.MoreApps;

public static class ShelfEntries
{
    /// <summary>
    /// Shows the first app on the banner, and each other that is not installed on a copy of a template. An app whose
    /// picture is missing is left out.
    /// </summary>
    /// <returns>The entries that show, and how many apps were tried, shown or not.</returns>
    public static (List<ShelfItem> Entries, int Tried) Fill(
        IReadOnlyList<ShelfItemInfo> apps,
        ShelfItem banner,
        ShelfItem template,
        Node list
    )
    {
        banner.Node.Active = apps is [var first, ..] && banner.SetItemInfo(first.Banner, first);
        List<ShelfItem> entries = banner.Node.Active ? [banner] : [];
        var tried = apps.Count > 0 ? 1 : 0;
        foreach (var app in apps.Skip(1).Where(app => !ShelfRanking.IsInstalled(app)))
        {
            tried++;
            var entry = template.Instantiate(list);
            if (entry.SetItemInfo(app.Icon, app))
                entries.Add(entry);
            else
                entry.Node.DestroyNow();
        }
        return (entries, tried);
    }
}
