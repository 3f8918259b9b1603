/*
 * Starts and stops the background upload of queued analytics events.
 */
namespace Tamsel.Toolkit.Analytics;

public interface IEventProcessor
{
    void StartProcessing();

    void StopProcessing();
}
