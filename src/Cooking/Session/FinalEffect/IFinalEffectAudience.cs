namespace Tamsel.Cooking.Session;

/// <summary>Whoever has the ending of a dish played.</summary>
public interface IFinalEffectAudience
{
    /// <summary>Calls back with the picture of the dish, if there is one, before it returns.</summary>
    void TakeSnapshotDuringFade(Action<Sprite?>? callback);

    /// <summary>The backdrop has faded in over the whole kitchen, which stays behind it until the dish is left.</summary>
    void OnKitchenHidden();

    void OnFinalEffectComplete();
}
