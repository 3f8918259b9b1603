using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>
/// Three cookies lie on a board, and a shelf offers three colours. Wherever a finger rubs over a cookie, its picture in
/// the active colour shows. Once something is painted the finish button comes, and a snapshot of the cookies is the
/// step's result.
/// </summary>
public sealed partial class DrawingMulti : GameMechanic<DrawMultiData, DrawSounds>
{
    private const float HiddenFinishFactor = -2;
    private const float SecondsBeforeSnapshot = 0.5f;
    private const float HintSwipeDistance = 0.5f;

    // The finished step's snapshot takes the cookies back to the middle; a skipped one's leaves them where they are.
    private static readonly Vector2 FinishedSnapshotPlace = new(1.2f, 0);

    /// <summary>Parent of every cookie's objects, and what the snapshot shows.</summary>
    [Authored]
    private Node _templates = null!;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    private Node _paintableShapePrefab = null!;

    [Authored]
    private Node _revealBrushPrefab = null!;

    [Authored]
    private FinishButton _buttonFinish = null!;

    private float _originalFinishPositionY;
    private bool _isInputEnabled;
    private bool _isSubscribed;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        if (ingredients.Count < DrawMultiData.Cookies)
        {
            GiveUp("There are not three colours to paint with.");
            return;
        }

        Camera.MainOrNull?.CullingMask = LayerMask.All;
        if (Data.Board is not null)
            _board.Sprite = Data.Board;
        _board.Node.Position += Data.BoardOffset;
        _templates.Position += Data.TemplateOffset;
        if (Data.InputCanvas is { } canvas)
            Result.AddLayer(canvas, Vector2.Zero);
        CreateEnvironmentAsync().Forget();
    }

    /// <summary>Whether the cookies and the shelf are laid out, and fingers are heard.</summary>
    public bool IsReady => _isInputEnabled;

    public FinishButton FinishButton => _buttonFinish;

    /// <summary>The finish button's click. Whatever is painted goes on, however little.</summary>
    public void Finish()
    {
        if (!_isInputEnabled)
            return;

        _isInputEnabled = false;
        Hints.DisableAllHints();
        _buttonFinish.Button.Interactable = false;
        Sounds.FinishSound.Play(this);
        HideFinishButton();
        UnsubscribeInput();
        _shelf.Get<TweenMover>()?.Hide();
        OnNextMechanic(SecondsBeforeSnapshot).Forget();
    }

    protected override void OnSkip()
    {
        _isInputEnabled = false;
        Hints.DisableAllHints();
        UnsubscribeInput();
        TakeSnapshot(Vector2.Zero);
        Input?.Destroy();
        InvokeEnding();
    }

    public override void EndToCook() => DrawingMultiLog.Ended();

    public override void Destroy()
    {
        UnsubscribeInput();
        _shelf.KillTweens();
        _buttonFinish.Node.KillTweens();
        _buttonFinish.Node.UiRect.KillTweens();
        foreach (var cookie in _cookies)
            cookie?.ResultRenderer.Node.KillTweens();
        foreach (var icon in _shelfIcons)
            icon?.IconObject?.KillTweens();
        base.Destroy();
    }

    private async Task CreateEnvironmentAsync()
    {
        InitializeCookies();
        await InitializeShelfAsync(Token);
        _buttonFinish.Node.Active = false;
        _buttonFinish.Button.OnClick.Raised += Finish;
        SaveFinishButtonPos();
        SetupInputHandlers();
        _isInputEnabled = true;
        CreateHintAsync().Forget();
    }

    private void SaveFinishButtonPos() => _originalFinishPositionY = _buttonFinish.Node.UiRect.AnchoredY;

    private async Task CreateHintAsync()
    {
        var subjects = _cookies
            .Where(cookie => !cookie.IsPainted)
            .Select(cookie => cookie.BaseSprite.Get<HintableItem>()!);
        if (subjects.ToList() is not [_, ..] items)
            return;

        var mover = new DrawingV2DragHint(new BaseHintData(items), isDismissible: true, HintSwipeDistance);
        await Hints.RegisterHintAsync([mover], InputController, MechanicType.None);
    }

    private void ShowFinishButton()
    {
        if (_buttonFinish.IsShown)
            return;

        _buttonFinish.Show(HiddenFinishFactor);
        Sounds.FinishSound.Play(this);
    }

    private void HideFinishButton()
    {
        if (_buttonFinish.IsShown)
            _buttonFinish.Hide(HiddenFinishFactor);
    }

    /// <summary>The cookies go to the snapshot's layer, and their picture becomes the result.</summary>
    private async Task OnNextMechanic(float delay)
    {
        await Wait.Seconds(delay);
        if (IsSkipping || HasEnded || !Node.IsAlive())
            return;

        TakeSnapshot(FinishedSnapshotPlace);
        Input?.Destroy();
        InvokeEnding();
    }

    private void TakeSnapshot(Vector2 holderPlace)
    {
        foreach (var cookie in _cookies)
        {
            cookie.BaseSprite.Layer = ICookable.SNAPSHOTS;
            cookie.ResultRenderer.Node.Layer = ICookable.SNAPSHOTS;
            cookie.PaintableObject?.Layer = ICookable.SNAPSHOTS;
        }
        Result.AddLayer(Snapshooter.GetSnapshot(_templates, holderPlace), Vector2.Zero);
    }
}
