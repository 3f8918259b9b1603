using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A dish with a tap area, a shelf beside it, and a button with which the child ends the step.</summary>
public abstract class ToppingMechanic<TData, TSounds> : GameMechanic<TData, TSounds>
    where TData : ToppingData
    where TSounds : MechanicSounds, IToppingSounds, new()
{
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

    public sealed override void SkipMechanic()
    {
        Log.Info($"==SKIPPING==  Mechanic [{Type}]");
        IsSkipping = true;
        Finish();
    }

    public void Finish()
    {
        if (IsFinishing || HasEnded)
            return;

        (IsFinishing, IsReady) = (true, false);
        Hints.DisableAllHints();
        FinishButton.Button.Interactable = false;
        OnFinish();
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
        var picture = Snapshooter.GetSnapshotOf(Result.Node, TapArea.Node, Data.KeepsBoard ? _board.Node : null);
        _board.Enabled = !Data.KeepsBoard;
        Result.Clear();
        Result.AddLayer(picture);
        _resultContainer.Position = Vector3.Zero;
    }

    /// <summary>Replaces the pieces with a picture of them and the layer on which they lie.</summary>
    protected void SaveResult()
    {
        var pieces = Result.GetIngredients().Select(piece => piece.Node);
        Shift(-Data.TemplateOffset);
        var picture = Snapshooter.GetSnapshotOf([TapArea.Node, Result.GetTopLayerObject(), .. pieces]);
        Shift(Data.TemplateOffset);
        Result.ClearIngredients();
        Result.AddLayer(picture);

        void Shift(Vector3 by)
        {
            _resultContainer.Position += by;
            TapArea.Node.Position += by;
        }
    }

    /// <summary>Slides the shelf out, and then ends the step.</summary>
    protected void Leave()
    {
        if (IsItLastInDish && Data.KeepsBoard)
            _board.Node.SetParent(Result.Node);
        Shelf.Hide(InvokeEnding);
    }

    private void CreateTapArea()
    {
        var shape = Data.OverrideTapAreaShape ? Data.TapAreaShapeOverride : ShapeVar.Value;
        if (Data is { FitsDish: true, CustomTapArea: null } && Result.GetMonoLayers() is [var bottom, ..])
            TapArea.CreateTapArea(bottom);
        else
            TapArea.CreateTapArea(shape, Data.PlateRadius, Data.ColliderSize, Data.CustomTapArea);
        TapArea.ApplyColliderOffset(Data.ColliderOffset);
    }
}
