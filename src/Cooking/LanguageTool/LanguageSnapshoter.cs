using Tamsel.LanguageTool.Controllers;
using Tamsel.LanguageTool.Interfaces;
using Tamsel.LanguageTool.Models;
using Tamsel.LanguageTool.Services;
using Tamsel.LanguageTool.Views;

namespace Tamsel.LanguageTool;

/// <summary>
/// A tool for checking translations: it takes the screen in every language. It lies dormant, switched off as it wakes,
/// until its node is switched on again; the first one to start is kept across scenes, and any later one goes.
/// </summary>
public sealed class LanguageSnapshoter : Component
{
    private ILanguageSnapshotView? _view;
    private LanguageSnapshotController? _controller;

    private static Statics Shared => App.Current.Get<Statics>();

    protected override void OnWake() => Node.Active = false;

    protected override void OnStart()
    {
        if (Shared.Instance.IfAlive() is not null)
        {
            Node.Destroy();
            return;
        }

        Node.KeepAcrossScenes();
        Shared.Instance = this;
        var configuration = new ScreenshotConfiguration();
        _view = Node.Get<LanguageSnapshotView>() ?? Node.Add<LanguageSnapshotView>();
        _controller = new LanguageSnapshotController(
            _view,
            new LanguageService(),
            new ScreenshotService(),
            new FileService(),
            configuration,
            this
        );
    }

    protected override void OnDestroy() => _controller?.Dispose();

    private sealed class Statics
    {
        public LanguageSnapshoter? Instance { get; set; }
    }
}
