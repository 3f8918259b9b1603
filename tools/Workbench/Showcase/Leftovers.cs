namespace Tamsel.Workbench.Showcase;

/// <summary>Lays out one more slice at each visit to the kitchen, up to a few, with a picture that is loaded late.</summary>
internal sealed class Leftovers : Component
{
    private const string VisitsKey = "showcase_visits";
    private const int MostSlices = 3;

    [Authored]
    private AssetRef<Sprite> _picture = null!;

    [Authored]
    private Vector2 _spacing;

    protected override void OnStart() => StartRoutine(LayOutAsync);

    private async Task LayOutAsync(CancellationToken token)
    {
        var visits = Prefs.GetInt(VisitsKey) + 1;
        Prefs.SetInt(VisitsKey, visits);

        using var handle = _picture.LoadAsync();
        var sprite = await handle.Until(token);
        for (var i = 0; i < Math.Min(visits, MostSlices); i++)
        {
            var slice = new Node("Leftover", Node) { LocalPosition = new Vector3(_spacing * i, 0) };
            slice.Add<SpriteRenderer>().Sprite = sprite;
        }
    }
}
