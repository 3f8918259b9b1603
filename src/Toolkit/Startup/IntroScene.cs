namespace Tamsel.Toolkit.Startup;

/// <summary>The start of an app that plays the default intro and then opens the scene that it names.</summary>
public sealed class IntroScene : InitialSettings
{
    protected override void StartGame() { }
}
