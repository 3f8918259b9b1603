using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A dish with a tap area, a shelf beside it, and a button with which the child ends the step.</summary>
public abstract class ToppingMechanic<TData, TSounds> : GameMechanic<TData, TSounds>
    where TData : ToppingData
    where TSounds : MechanicSounds, IToppingSounds, new()
{
    /// <summary>What the pieces are moved into when they are replaced by their picture.</summary>
    private const string TempContainerName = "{TempContaner}";

    /// <summary>The picture that stands over them meanwhile.</summary>
    private const string TempVisibilityName = "{TempVisability}";

    private const int TempVisibilityOrder = 20;

    /// <summary>The board's copy under a finished dish that is served on it.</summary>
    private const string ServedBoardName = "{ServedBoard}";

    /// <summary>The height of the frame in which snapshots are measured, in its pixels.</summary>
    private const float FrameHeight = 1080;

    [Authored]
    private Node _resultContainer = null!;

    [Authored]
    private SpriteRenderer _board = null!;

    [Authored]
    public TapArea TapArea { get; private set; } = null!;

    [Authored]
    public FinishButton FinishButton { get; private set; } = null!;

    /// <summary>The shelf is in, and touches are taken.</summary>
    public bool IsReady { get; protected set; }

    [Authored]
    protected IngredientShelf Shelf { get; private set; } = null!;

    protected bool IsFinishing { get; private set; }

    /// <summary>What the dish lies on.</summary>
    protected SpriteRenderer Board => _board;

    /// <summary>How near the holder of the dish lies.</summary>
    protected float ResultHolderZ => _resultContainer.Position.Z;

    /// <summary>The finish button's hidden height is this times its shown height.</summary>
    protected abstract float FinishButtonY { get; }

    public sealed override void BeginToCook(List<Ingredient> ingredients)
    {
        FinishButton.Button.OnClick.Raised += Finish;
        if (ingredients.FindAll(Data.CanBePut) is [_, ..] toppings)
            Begin(toppings);
        else
            GiveUp("There is nothing to put on the dish.");
    }

    protected sealed override void OnSkip() => Finish();

    public void Finish()
    {
        if (IsFinishing || HasEnded)
            return;

        (IsFinishing, IsReady) = (true, false);
        FinishButton.Button.Interactable = false;
        if (IsItLastInDish && Data.ServesOnBoard)
            LayBoardUnderDish();
        OnFinish();
    }

    /// <summary>
    /// A copy of the board goes under the result, where the board lies, so that the picture of the finished dish
    /// shows the dish on what it was made on.
    /// </summary>
    private void LayBoardUnderDish()
    {
        var served = new Node(ServedBoardName, Result.Node);
        served.Add(new SpriteRenderer { Sprite = _board.Sprite, Order = _board.Order });
        served.Position = _board.Node.Position;
        served.LocalScale = _board.Node.WorldScale / Result.Node.WorldScale;
    }

    protected abstract void Begin(List<Ingredient> toppings);

    /// <summary>Hides the finish button, makes the result and calls <see cref="Leave"/>.</summary>
    protected abstract void OnFinish();

    /// <summary>Lays the dish on its board, as the step's result, with the tap area on it.</summary>
    protected void CreateBase()
    {
        _board.Node.Position += Data.BoardOffset;
        _board.Sprite = Data.Board ?? _board.Sprite;
        Camera.MainOrNull?.CullingMask = LayerMask.All;
        if (Data.InputCanvas is { } canvas)
        {
            Input?.DestroyCurrentVessel();
            Input?.Destroy();
            Result.AddLayer(canvas);
        }
        else if (Input is null)
            TapArea.Node.Get<SpriteRenderer>()?.RemoveNow();
        AdoptInput();
        Result.GetTopLayerObject()?.Layer = ICookable.SNAPSHOTS;
        Result.Node.SetParent(_resultContainer);
        (Result.Node.Active, Result.Node.LocalPosition) = (true, Vector3.Zero);
        _resultContainer.Position += Data.TemplateOffset;
        TapArea.Node.Position += Data.TemplateOffset;
        CreateTapArea();
    }

    protected void ShowFinishButton()
    {
        if (FinishButton.IsShown || IsFinishing)
            return;

        FinishButton.Show(FinishButtonY);
        Sounds.ButtonAppearSound.Play(this);
    }

    /// <summary>The sound with which every step ends, unless the step's end transition brings its own.</summary>
    protected void PlayFinishSound()
    {
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
    }

    protected void HideFinishButton()
    {
        if (!FinishButton.IsShown)
            return;

        Sounds.ButtonDisappearSound.Play(this);
        FinishButton.Hide(FinishButtonY);
    }

    protected void PlayUnlessPlaying(SoundEvent? sound)
    {
        if (!sound.IsPlaying(this))
            sound.Play(this);
    }

    /// <summary>Brings pieces that are still landing to rest.</summary>
    protected void SettlePieces() => Result.GetIngredients().ForEach(piece => piece.Node.CompleteTweens());

    /// <summary>Replaces all that the result shows with one picture, which stays where it is.</summary>
    protected void MergeResult()
    {
        Result.PrepareForSnapshot();
        var picture = Snapshooter.GetSnapshot(_resultContainer);
        Result.Clear();
        Result.AddLayer(picture, _resultContainer.Position.XY);
        _resultContainer.Position = Vector3.Zero;
    }

    /// <summary>
    /// Replaces the pieces with a picture of them and the layer on which they lie. The pieces themselves stay on the
    /// screen with the step, and so does a copy of the picture over them, until the step is gone.
    /// </summary>
    protected void SaveResult() => SaveResult(Vector2.Zero, showsCover: true, showsResult: true);

    /// <inheritdoc cref="SaveResult()"/>
    /// <param name="offset">Where the dish's holder stands for the picture.</param>
    /// <param name="showsCover">The copy of the picture is shown; else it is made, but stays hidden.</param>
    /// <param name="showsResult">The result is shown again, with its new layer.</param>
    protected void SaveResult(Vector2 offset, bool showsCover, bool showsResult)
    {
        var picture = Snapshooter.GetSnapshot(_resultContainer, offset);
        var pieces = new Node(TempContainerName, Node);
        foreach (var piece in Result.GetIngredients().AsEnumerable().Reverse())
            piece.Node.SetParent(pieces);

        var place = Result.Node.Position;
        Result.Node.Active = false;
        ShowUntilGone(picture, place.XY).Active = showsCover;
        Result.AddLayer(picture);
        _resultContainer.Position = Vector3.Zero;
        Result.Node.Position = place;
        Result.Node.Active = showsResult;
    }

    /// <summary>Slides the shelf out, and then ends the step.</summary>
    protected void Leave() => Shelf.Hide(InvokeEnding);

    /// <summary>A picture as the snapshot camera saw it, in front of all else, over what it shows.</summary>
    private Node ShowUntilGone(Texture picture, Vector2 place)
    {
        var sprite = new Sprite(picture)
        {
            Name = "Temp-" + picture.Name,
            PixelsPerUnit = Screen.Height * Sprite.DefaultPixelsPerUnit / FrameHeight,
        };
        var cover = new Node(TempVisibilityName, Node);
        cover.Add(new SpriteRenderer { Sprite = sprite, Order = TempVisibilityOrder });
        cover.Position = place.WithZ(0);
        return cover;
    }

    private void CreateTapArea()
    {
        var shape = Data.OverrideTapAreaShape ? Data.TapAreaShapeOverride : ShapeVar.Value;
        var custom = Data.CustomTapArea ?? (shape == ShapeType.Star ? Data.StarTapArea : null);
        TapArea.CreateTapArea(shape, Data.PlateRadius, Data.ColliderSize, custom);
        TapArea.ApplyColliderOffset(Data.ColliderOffset);
    }
}
