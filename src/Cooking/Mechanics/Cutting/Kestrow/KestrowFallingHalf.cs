namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// One half of a cut piece, falling by itself until it reaches the bowl's height, wherever it is across; it reports
/// its landing and goes. Every half that is about is listed, so that all can be taken away at once.
/// </summary>
public sealed class KestrowFallingHalf : Component
{
    /// <summary>Halves are drawn just in front of the pieces.</summary>
    public const float Depth = -0.02f;

    /// <summary>A half that misses the bowl goes once it is this far below the bottom of the screen.</summary>
    public const float LostDepth = 5;

    private const float MinSpin = 60;
    private const float MaxSpin = 150;

    private Camera? _camera;
    private Vector2 _velocity;
    private float _gravity;
    private float _bowlY;
    private float _rotationSpeed;
    private float _timeScaleMultiplier = 1;
    private Action? _onLandedInBowl;
    private bool _hasLanded;

    private static List<KestrowFallingHalf> AllInstances => App.Current.Get<Registry>().Halves;

    public bool HasLanded => _hasLanded;

    public void Init(Vector2 separationVelocity, float gravity, float bowlY, Camera? camera, Action onLandedInBowl)
    {
        (_velocity, _gravity, _bowlY, _camera, _onLandedInBowl) = (
            separationVelocity,
            gravity,
            bowlY,
            camera,
            onLandedInBowl
        );
        _hasLanded = false;
        _rotationSpeed = ThrownFlight.SpinOf(separationVelocity, Chance.Between(MinSpin, MaxSpin));
    }

    /// <summary>Nothing slows the halves; it is there for whoever would.</summary>
    public void SetTimeScale(float scale) => _timeScaleMultiplier = scale;

    /// <summary>Takes away every half that is still about, last first, and forgets them.</summary>
    public static void DestroyAll()
    {
        var halves = AllInstances;
        for (var i = halves.Count - 1; i >= 0; i--)
            halves[i].IfAlive()?.Node.DestroyNow();
        halves.Clear();
    }

    protected override void OnEnable()
    {
        if (!AllInstances.Contains(this))
            AllInstances.Add(this);
    }

    protected override void OnDestroy() => AllInstances.Remove(this);

    protected override void OnUpdate()
    {
        if (_hasLanded)
            return;

        ThrownFlight.Step(Node, ref _velocity, _gravity, _rotationSpeed, Time.Delta * _timeScaleMultiplier);
        if (Node.XY.Y <= _bowlY)
        {
            _hasLanded = true;
            _onLandedInBowl?.Invoke();
            Node.Destroy();
        }
        else if (_camera is not null && Node.XY.Y < _camera.View.Min.Y - LostDepth)
            Node.Destroy();
    }

    private sealed class Registry
    {
        public List<KestrowFallingHalf> Halves { get; } = [];
    }
}
