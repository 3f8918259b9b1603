namespace Tamsel.Toolkit.NativeStore;

/// <summary>Hears a store's overlay. A host that has one calls these methods on the node named "AppStoreHandler".</summary>
public sealed class ReceiverAnswerFromAppStore : ComponentSingleton<ReceiverAnswerFromAppStore>
{
    public event Action? OnReceiveCallback;
    public event Action? OnSkShow;
    public event Action? OnSkHide;

    public void AppStoreClosed() => Guard.Raise(OnReceiveCallback);

    public void SkShowStart() => Guard.Raise(OnSkShow);

    public void SkDismissFinish() => Guard.Raise(OnSkHide);

    protected override void OnAwakened() => Node.Name = "AppStoreHandler";
}
