namespace Tamsel.Toolkit.Languages;

/// <summary>A place in a scene for a language switch of its own; it does nothing yet.</summary>
public sealed class LanguageChanger : Component
{
    protected override void OnWake() { }
}
