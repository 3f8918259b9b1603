namespace Tamsel.Cooking.Services.SceneChanges;

/// <summary>Leaves the transition scene one frame after it has started, when the scene before it is wholly gone.</summary>
public sealed class TransitionController : Component
{
    protected override void OnStart() => StartRoutine(ProceedAsync);

    private async Task ProceedAsync(CancellationToken token)
    {
        await Wait.Frame(token);
        Node.Require<CookingSceneSwitcher>().Proceed();
    }
}
