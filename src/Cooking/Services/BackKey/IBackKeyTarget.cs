namespace Tamsel.Cooking.Services.BackKey;

/// <summary>The component of the cooking scene or the restaurant to which <see cref="EscapeController"/> gives the back key.</summary>
public interface IBackKeyTarget
{
    /// <summary>Closes the topmost popup, or else takes the scene's own step back.</summary>
    void OnBackKey();
}
