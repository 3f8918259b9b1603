namespace Tamsel.Toolkit.ContentBundles;

/// <summary>A download's bar, made from its template: hidden until it has something to show, filled by its "progress" image.</summary>
internal sealed class BundleProgressBar(Node bar)
{
    private const string FillName = "progress";
    private const float SecondsToFillWhole = 5;

    private readonly UiGroup _group = bar.Get<UiGroup>() ?? bar.Add<UiGroup>();
    private readonly Image? _fill = bar.Find(FillName)?.Get<Image>();

    public static BundleProgressBar Make(Node template, Node parent, float scale)
    {
        var bar = template.Instantiate(parent);
        bar.LocalScale = new Vector2(scale);
        var made = new BundleProgressBar(bar);
        made._group.Alpha = 0;
        return made;
    }

    public void Show(float share)
    {
        _group.Alpha = 1;
        _fill?.FillAmount = share;
    }

    /// <summary>Fills what is left at the pace of five seconds for the whole bar.</summary>
    public async Task FillUpAsync(CancellationToken token)
    {
        var left = 1 - (_fill?.FillAmount ?? 1);
        for (var passed = 0f; passed < left * SecondsToFillWhole; passed += Time.Delta)
        {
            _fill?.FillAmount = 1 - left + passed / SecondsToFillWhole;
            await Wait.Frame(token);
        }
        _fill?.FillAmount = 1;
    }
}
