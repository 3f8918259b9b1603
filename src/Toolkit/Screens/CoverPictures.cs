namespace Tamsel.Toolkit.Screens;

/// <summary>
/// The pictures of what covers the screen now and then, as a curtain, a loading overlay or a popup: set aside once it
/// has gone, and made again by the workers as it is about to come. Open, a curtain's pattern alone, soft enough to be
/// made with a third of the pixels it covers, is some 3 MB at full HD, that every scene held on the card beside its own
/// though no frame drew it until the next change.
/// </summary>
/// <param name="cover">What draws the cover's pictures, hidden or clear while it is gone.</param>
/// <param name="patience">How long a cover waits for its pictures before it comes without them.</param>
public sealed class CoverPictures(Node cover, float patience)
{
    private bool _isAside;

    // The making that a cover on its way waits for: a second call as it waits, as a second tap on the button that
    // brings it, waits for the same rather than showing it at once.
    private Task _making = Task.CompletedTask;

    /// <summary>The cover has gone, and stays so until it next comes.</summary>
    public void SetAside()
    {
        if (_isAside || cover.App.Find<Stage>() is not { } stage)
            return;

        _isAside = true;
        stage.SetAside(cover);
    }

    /// <summary>
    /// Done once the pictures set aside are made again, or at once if they were not set aside: a cover starts to come a
    /// few frames later than it was asked to, with nothing of it shown yet, rather than making them in a seen frame.
    /// </summary>
    public Task MadeAsync(CancellationToken token)
    {
        if (!_isAside || cover.App.Find<Stage>() is not { } stage)
            return _making.IsCompleted ? Task.CompletedTask : AlsoAwaitedAsync(token);

        _isAside = false;
        return _making = stage.MakeAhead(cover, patience, token);
    }

    /// <summary>
    /// As the cover comes: a timed fade waits for its pictures, with nothing of it shown yet; a cover asked for at once
    /// comes at once, and has those set aside made again in the frame that shows it, so that they are no longer aside.
    /// </summary>
    public Task ComingAsync(bool isTimed, CancellationToken token)
    {
        var making = MadeAsync(token);
        if (isTimed)
            return making;

        making.Forget();
        return Task.CompletedTask;
    }

    // The first caller's token may end the making: another caller then comes on, unless its own has ended.
    private async Task AlsoAwaitedAsync(CancellationToken token)
    {
        await Task.WhenAny(_making);
        token.ThrowIfCancellationRequested();
    }
}
