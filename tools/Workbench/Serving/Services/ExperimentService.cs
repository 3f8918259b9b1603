/*
 * Answers a posted list of experiment keys with the matching entries of the fixture, which is read
 * again for each request, so edits to it show without a restart.
 */
using Tamsel.Toolkit.Experiments;

namespace Tamsel.Workbench.Serving.Services;

/// <summary>Assigns the variants in <c>experiments.json</c>, of those experiments that it is asked about.</summary>
internal static class ExperimentService
{
    public const string Route = "/ab/assign";

    public static void Mount(LoopbackServer server) =>
        server.Answer(
            Route,
            request =>
            {
                if (!Json.TryRead(request.Body, out ABTestRequest? asked))
                    return ServedReply.Text("Bad Request", status: 400);

                var running = Json.Read<List<ExperimentData>>(server.Fixture("experiments.json").BodyText) ?? [];
                // An experiment without a key counts as the empty string, so it is left out unless
                // the request lists an empty key.
                return ServedReply.JsonOf(
                    running.Where(test => asked.ExperimentKeys.Contains(test.ExperimentKey ?? ""))
                );
            }
        );
}
