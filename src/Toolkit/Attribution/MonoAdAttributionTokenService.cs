namespace Tamsel.Toolkit.Attribution;

/// <summary>Offers the advertisement's token once a run, as the app starts.</summary>
public sealed class MonoAdAttributionTokenService : ComponentSingleton<MonoAdAttributionTokenService>
{
    public IAdAttributionTokenService AdAttribution => field ??= new AdAttributionTokenService(DestroyToken);

    protected override void OnAwakened() => _ = AdAttribution;

    protected override void OnStarted() => AdAttribution.TrackFirstStart();

    protected override void OnDestroyed() => AdAttribution.Dispose();
}
