namespace Tamsel.Workbench.Serving.Services;

/// <summary>Offers the made-up apps of the fixture folder <c>shelf</c>, the same ones in every store.</summary>
internal static class ShelfService
{
    public static void Mount(LoopbackServer server)
    {
        foreach (var folder in new[] { "android", "amazon", "ios", "files" })
            server.AnswerFromFolder($"/shelf/v3/{folder}/", "shelf");
    }
}
