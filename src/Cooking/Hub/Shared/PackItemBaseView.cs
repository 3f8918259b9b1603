using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>A restaurant as either form of the hub shows it.</summary>
public abstract class PackItemBaseView : Component
{
    [Authored]
    public PackType PackType { get; private set; }

    /// <summary>Flashes to answer a tap, for a view that does so.</summary>
    public virtual Task SetClickColor(Color clickColor, Color normalColor, float duration, CancellationToken token) =>
        Task.CompletedTask;
}
