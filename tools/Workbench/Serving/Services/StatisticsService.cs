/*
 * Plays the statistics server: Take reads a request body as one JSON object a line, queues those
 * that Refuses lets through, and reports the others by their index. Tests read the queue through
 * Events and EventTypes while requests may still be arriving on other threads, hence the
 * concurrent queue.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Attribution;

namespace Tamsel.Workbench.Serving.Services;

/// <summary>Takes batches of events, and ad-attribution tokens.</summary>
public sealed class StatisticsService
{
    private readonly ConcurrentQueue<JsonObject> _events = new();

    internal StatisticsService(LoopbackServer server)
    {
        server.Answer(AnalyticsConstants.EventsPath, Take);
        server.Answer(AdAttributionSender.TokenPath, ServedReply.Text("{}"));
    }

    /// <summary>The events that it answers for as failed.</summary>
    public Func<JsonObject, bool> Refuses { get; set; } = _ => false;

    /// <summary>The events that it has taken, in order of arrival.</summary>
    public IReadOnlyList<JsonObject> Events => [.. _events];

    /// <summary>
    /// Null stands for an event that has no such field.
    /// </summary>
    public IEnumerable<string?> EventTypes => _events.Select(taken => (string?)taken["event_type"]);

    private ServedReply Take(ServedRequest request)
    {
        var lines = request.Body.Split('\n');
        List<object> errors = [];
        foreach (var (index, line) in lines.Index())
        {
            if (Json.TryRead(line, out JsonObject? sent) && !Refuses(sent))
                _events.Enqueue(sent);
            else
                errors.Add(new { index, error = "refused" });
        }

        // Each line counts, even an empty one after a last newline. Three lines with the second
        // refused give total 3, succeeded 2, failed 1 and one error with index 1; the status is
        // 200 all the same.
        var (total, failed) = (lines.Length, errors.Count);
        return ServedReply.JsonOf(
            new
            {
                data = new
                {
                    total,
                    succeeded = total - failed,
                    failed,
                    errors,
                },
            }
        );
    }
}
