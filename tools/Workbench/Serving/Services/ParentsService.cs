namespace Tamsel.Workbench.Serving.Services;

/// <summary>Offers the made-up content of the parents' pages from the fixture folder <c>parents</c>.</summary>
internal static class ParentsService
{
    public const string Route = "/apps-parents-page/for-parents/";

    public static void Mount(LoopbackServer server)
    {
        foreach (var platform in new[] { "android", "ios" })
            server.AnswerFromFolder($"{Route}{platform}/", "parents");
        server.AnswerFromFolder($"{Route}files/", "parents");
    }
}
