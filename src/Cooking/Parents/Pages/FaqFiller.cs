using Tamsel.Cooking.Parents.Content;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>
/// The questions and answers: first the build's own list for its store, then the downloaded one. Rows beyond the
/// list are hidden.
/// </summary>
public sealed class FaqFiller : PageFiller
{
    [Authored]
    private FaqContent _offlineAmazon = null!;

    [Authored]
    private FaqContent _offlineAndroid = null!;

    [Authored]
    private FaqContent _offlineIOS = null!;

    /// <summary>Each holds its question in the first label below it and its answer in its fold.</summary>
    [Authored]
    private List<QuestionRow> _rows = [];

    private FaqContent? _shown;

    private FaqContent Content => _shown ?? (FaqContent)Record;

    protected override void OnWake()
    {
        _shown = Context.TargetStore switch
        {
            Store.STORE_APPLE => _offlineIOS,
            Store.STORE_GOOGLE_PLAY => _offlineAndroid,
            Store.STORE_AMAZON => _offlineAmazon,
            _ => null,
        };
        Init();
        _shown = null;
        base.OnWake();
    }

    protected override void Init()
    {
        Log.Info("FaqFiller Init");
        foreach (var (index, row) in _rows.Index())
        {
            var isShown = index < Content.DropDowns.Count;
            row.Node.Active = isShown;
            if (!isShown)
                continue;

            var entry = Content.DropDowns[index];
            Show(row.Question, entry.Heading);
            Show(row.Answer, entry.Paragraph);
            AddExistingLinks(row.Answer, entry.Paragraph);
        }
    }
}
