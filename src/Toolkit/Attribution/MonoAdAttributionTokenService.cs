namespace Tamsel.Toolkit.Attribution;

public sealed class MonoAdAttributionTokenService : ComponentSingleton<MonoAdAttributionTokenService>
{
    protected override void OnStarted() => AdAttributionTokenService.TrackFirstStartAsync(DestroyToken).Forget();
}
