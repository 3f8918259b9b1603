using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The pot: it knows what touches its water and what was put in, keeps the floating pieces inside its wall, and turns
/// and shows the soup when it is stirred.
/// </summary>
public sealed class SoupSaucepan : HintableItem, IDestroyable
{
    public const string GravyName = "MixingGravy";

    private const float GravyDepth = -0.1f;
    private const int GravyOrder = 1;
    private const float MergeLead = 0.5f;
    private const float RampStep = 0.1f;
    private const float SpeedUpSeconds = 0.3f;
    private const float SpeedUp = 0.2f;
    private const float SlowDownSeconds = 0.4f;
    private const float SlowDown = 0.15f;

    private List<SoupItem> _items = [];
    private readonly List<Node> _vesselItems = [];
    private float _rotateEulersZ = 0.1f;
    private bool _canRotate;

    /// <summary>The pot's trigger area.</summary>
    [Authored]
    private Collider _area = null!;

    /// <summary>The inside of the wall, from the pot's middle.</summary>
    [Authored]
    private float _wellRadius = 3;

    /// <summary>Degrees a frame, while the pot turns.</summary>
    public float RotateEulersZ => _rotateEulersZ;

    public IReadOnlyList<SoupItem> Items => _items;

    public bool Contains(Node item) => _vesselItems.Contains(item);

    public void RemoveFromVessel(Node item) => _vesselItems.Remove(item);

    public void AddItem(SoupItem item)
    {
        if (_items.Contains(item))
        {
            SoupLog.AlreadyAdded(item);
            return;
        }

        _items.Add(item);
    }

    public void StartRotate() => _canRotate = true;

    /// <summary>They hang under the pot, so they turn with it as they go.</summary>
    public void MoveItemsToCenter(float movementTime)
    {
        foreach (var item in _items)
        {
            item.Shape.Enabled = false;
            _ = item.Node.MoveLocal(Vector3.Zero, movementTime);
        }
    }

    /// <summary>The soup, still unseen, under the pieces; it shows as they arrive.</summary>
    public void CreateGravy(Sprite sprite, float movementTime, float mergingTime)
    {
        var view = CreateGravy(sprite);
        _ = new Sequence(this)
            .Wait(movementTime - MergeLead)
            .Call(() =>
            {
                ShowMixingResult(view, mergingTime);
                HideItems(mergingTime);
            });
    }

    private SpriteRenderer CreateGravy(Sprite sprite)
    {
        var gravy = new Node(GravyName, Node)
        {
            LocalPosition = new Vector3(0, 0, GravyDepth),
            LocalScale = Vector2.Zero,
        };
        return gravy.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                Order = GravyOrder,
                Color = new Color(1, 1, 1, 0),
            }
        );
    }

    public void ShowMixingResult(SpriteRenderer sprite, float mergingTime)
    {
        _ = sprite.Fade(1, mergingTime);
        _ = sprite.Node.Scale(1, mergingTime);
    }

    public void HideItems(float mergingTime)
    {
        foreach (var item in _items)
            _ = item.View.Fade(0, mergingTime);
    }

    /// <summary>The soup as it is when the stirring is over: fully shown, with the pieces gone into it.</summary>
    public void ShowSoupAtOnce(Sprite sprite)
    {
        this.KillTweens();
        var gravy = Node.Find(GravyName)?.Get<SpriteRenderer>() ?? CreateGravy(sprite);
        gravy.KillTweens();
        gravy.Node.KillTweens();
        (gravy.Color, gravy.Node.LocalScale) = (Color.White, Vector2.One);
        foreach (var item in _items)
        {
            item.View.KillTweens();
            item.View.Color = item.View.Color with { A = 0 };
        }
    }

    /// <summary>A burst of speed and the slowing down, counted in frames, so that its length follows the frame rate.</summary>
    public Routine ChangeSpeedRotate() =>
        StartRoutine(async token =>
        {
            var counter = 0f;
            do
            {
                counter += Time.Delta;
                _rotateEulersZ += SpeedUp;
                await Wait.Seconds(RampStep, token);
            } while (counter <= SpeedUpSeconds);

            counter = 0;
            do
            {
                counter += Time.Delta;
                _rotateEulersZ -= SlowDown;
                await Wait.Seconds(RampStep, token);
            } while (counter <= SlowDownSeconds);
        });

    public void Destroy()
    {
        foreach (var item in _items.Where(item => item.IsAlive()))
            item.View.KillTweens();
        _items.Clear();
        _items = [];
        _vesselItems.Clear();
    }

    protected override void OnWake()
    {
        _area.Entered += OnEntered;
        _area.Exited += OnExited;
    }

    protected override void OnUpdate()
    {
        if (_canRotate)
            Node.LocalRotation += _rotateEulersZ;
        foreach (var item in _items)
        {
            if (item.Body.Kind == BodyKind.Dynamic && item.Shape.Enabled)
                KeepInside(item);
        }
    }

    private static Node Owner(Collider collider) => collider.Body?.Node ?? collider.Node;

    private void OnEntered(Collider other)
    {
        if (!_vesselItems.Contains(Owner(other)))
            _vesselItems.Add(Owner(other));
    }

    private void OnExited(Collider other) => _vesselItems.Remove(Owner(other));

    // The wall: a piece that floats against it stops there and bounces back a little.
    private void KeepInside(SoupItem item)
    {
        var reach = _wellRadius - item.Shape.Bounds.Size.X / 2;
        var place = item.Position - Node.XY;
        if (place.Length() <= reach)
            return;

        var outward = Vector2.Normalize(place);
        item.Node.XY = Node.XY + outward * reach;
        var velocity = item.Body.Velocity;
        item.Body.Velocity = velocity - outward * MathF.Max(Vector2.Dot(velocity, outward), 0) * 2;
    }
}
