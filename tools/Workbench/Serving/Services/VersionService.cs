using Tamsel.Cooking;
using Tamsel.Toolkit.Updates;

namespace Tamsel.Workbench.Serving.Services;

/// <summary>Answers the version check so that this build is current, or out of date in the way that is asked for.</summary>
public sealed class VersionService
{
    private const string StoreRoute = "/store";

    public VersionService(LoopbackServer server)
    {
        StorePage = server.Address + StoreRoute;
        server.Answer(StoreRoute, ServedReply.Text($"This stands for the store's page of {Game.Identity.Name}."));
        server.Answer(
            UpdateAppData.Route,
            _ =>
                ServedReply.JsonOf(
                    new UpdateAppRequestModel(Release(Update == UpdateType.Force), Release(Update != UpdateType.None))
                )
        );
    }

    public UpdateType Update { get; set; }
    public string StorePage { get; }

    private static VersionModel Release(bool isNewer) =>
        isNewer ? new("next", Game.Build + 1) : new(Game.Identity.Version, Game.Build);
}
