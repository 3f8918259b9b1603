namespace Tamsel.Toolkit.Input;

/// <summary>Hears of every press on the interface, from a component beside a <see cref="RecentTouchOnlyInputModule"/>.</summary>
public interface IInputInteractionHandler
{
    void OnUIInteraction();
}
