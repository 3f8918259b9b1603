using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>How an ingredient looks while it waits, and while it goes into the vessel.</summary>
public interface IFillItemView
{
    /// <summary>The moment of the action at which the ingredient lands. Not every view has one.</summary>
    event Action? OnDoneEvent;

    Renderer Renderer { get; }

    void Init(Ingredient ingredient, string? skin);

    /// <summary>Ends when the next ingredient may follow.</summary>
    Task PlayActionAsync(float speed, CancellationToken token);
}
