using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A piece that lies on the plate, is carried, or floats in the pot for good.</summary>
public sealed class SoupItem : HintableItem, IDestroyable, IInteractableItem
{
    /// <summary>Let go between these, in the world's x, and on the screen, a piece stays where it is.</summary>
    public const float s_offsetXMin = 1.7f;
    public const float s_offsetYMax = 6.5f;

    public const string StaticTag = "Static";
    private const string ProcessingTag = "Processing";

    /// <summary>Of the texture's longer side, in pixels, to the radius of the piece's circle.</summary>
    private const float PixelsToRadius = 224;
    private const float LargestRadius = 1.3f;
    private const float PlateMass = 0.3f;
    private const float PopScale = 1.05f;
    private const float PopSeconds = 0.1f;
    private const float InPotScale = 0.9f;
    private const float ReturnSeconds = 0.5f;

    private bool _isMovable = true;
    private bool _isLoose = true;
    private bool _isBeingDragged;
    private Vector3 _staticPosition;
    private Sequence? _sequence;

    /// <summary>The picture and the circle lie on a child, drawn at the size that the plate suits.</summary>
    [Authored]
    public SpriteRenderer View { get; private set; } = null!;

    [Authored]
    public RigidBody Body { get; private set; } = null!;

    [Authored]
    public CircleCollider Shape { get; private set; } = null!;

    public Ingredient Ingredient { get; private set; } = null!;

    /// <summary>Until it is in the pot.</summary>
    public bool IsMovable => _isMovable;

    /// <summary>It lies free on the plate: neither held nor on its way home.</summary>
    public bool IsLoose => _isLoose;
    public bool IsBeingDragged => _isBeingDragged;

    public void Init(Ingredient ingredient)
    {
        _staticPosition = Node.Position;
        (Node.Name, View.Sprite) = (ingredient.Name, ingredient.View);
        SetKeyName(ingredient.Name);
        var texture = ingredient.View.PixelSize;
        Shape.Radius = MathF.Min(MathF.Max(texture.X, texture.Y) / PixelsToRadius, LargestRadius);
        Body.Mass = PlateMass;
        Ingredient = ingredient;
    }

    public Ingredient GetIngredient() => Ingredient;

    /// <summary>Picks up a piece that lies free, with a little pop; one on its way home is only taken over.</summary>
    public void TapHandler()
    {
        if (!_isMovable || !_isLoose)
            return;

        (_isLoose, _isBeingDragged, Body.Kind) = (false, true, BodyKind.Kinematic);
        KillTweens();
        _sequence = new Sequence(Node)
            .Then(Node.Scale(PopScale, PopSeconds).Eased(Ease.OutBack))
            .Then(Node.Scale(1, PopSeconds).Eased(Ease.OutBack));
    }

    /// <summary>Let go of by a finger that is gone: it lies where it is.</summary>
    public void ForceRelease()
    {
        (_isLoose, _isBeingDragged, Body.Kind, View.Order) = (true, false, BodyKind.Dynamic, 0);
    }

    /// <summary>Shrinks a little on its way.</summary>
    public void MoveTo(Vector3 position, float time, Action? onComplete = null)
    {
        _ = Node.Scale(InPotScale, time).Eased(Ease.InCubic);
        var move = Node.Move(position, time).Eased(Ease.InCubic);
        if (onComplete is not null)
            move.OnComplete(onComplete);
    }

    /// <summary>With the wrong-move wobble first, for a piece that the pot does not want.</summary>
    public void MoveBack(bool withWrongAnim)
    {
        if (!withWrongAnim)
        {
            MoveToPlate();
            return;
        }

        WrongMoveWobble.Of(Node, MoveToPlate);
    }

    /// <summary>On the plate it stays where it is; beside it, it flies home.</summary>
    public void MoveToPlate()
    {
        Body.Kind = BodyKind.Dynamic;
        if (IsOnPlate(Position))
        {
            (_isLoose, _isBeingDragged) = (true, false);
            return;
        }

        _isLoose = false;
        _ = Node.Move(_staticPosition, ReturnSeconds)
            .Eased(Ease.OutBack)
            .OnComplete(() => (View.Order, _isLoose, _isBeingDragged) = (0, true, false));
    }

    /// <summary>A piece that was shoved off the plate goes home.</summary>
    public void UpdateState()
    {
        if (_isLoose && !_isBeingDragged && _isMovable && !IsOnPlate(Position))
            MoveBack(withWrongAnim: false);
    }

    public void SetOnPlate() => (_isMovable, _isBeingDragged) = (false, false);

    public void OnDragStarted() => (_isLoose, _isBeingDragged) = (false, true);

    public void OnDragEnded() => _isBeingDragged = false;

    public void Destroy() => KillTweens();

    public void DisableInteraction()
    {
        try
        {
            (_isMovable, _isBeingDragged) = (false, false);
            KillTweens();
            if (Node.Tag != StaticTag)
                Node.Tag = ProcessingTag;
        }
        catch (Exception error)
        {
            SoupLog.DisablingFailed(this, error);
        }
    }

    public string GetStateInfo() =>
        $"Item: {Node.Name}, IsMovable: {_isMovable}, IsLoose: {_isLoose}, "
        + $"IsBeingDragged: {_isBeingDragged}, Tag: {Node.Tag}, "
        + $"Active: {Node.IsActiveInScene}";

    /// <summary>Moves it and its picture onto a layer, for the fingers and the camera.</summary>
    public void SetLayer(int layer) => Node.Layer = View.Node.Layer = Shape.Node.Layer = layer;

    /// <summary>Between the band's bounds, and on the screen: a piece let go or shoved beyond its edge goes home.</summary>
    private static bool IsOnPlate(Vector2 position) =>
        position.X > s_offsetXMin && position.X < s_offsetYMax && Camera.Main.View.Contains(position);

    private void KillTweens()
    {
        Node.KillTweens();
        _sequence?.Kill();
        _sequence = null;
    }
}
