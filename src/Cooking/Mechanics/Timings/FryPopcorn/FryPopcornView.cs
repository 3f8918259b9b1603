using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>What the popcorn machine is made of on the step's template. It only holds; the step does the work.</summary>
public sealed class FryPopcornView : Component
{
    [Authored]
    private Node? _device;

    [Authored]
    private Button? _powerButton;

    [Authored]
    private Image? _powerButtonBg;

    [Authored]
    private BubbleProgressSystem _bubbleProgress = null!;

    [Authored]
    private List<PopcornKernel> _popcornTemplates = [];

    [Authored]
    private Node? _spawnPoint;

    [Authored]
    private float _spawnRandomOffset = 0.5f;

    [Authored]
    private Node? _popcornContainer;

    [Authored]
    private PopcornLid? _lid;

    [Authored]
    private SpriteRenderer? _warmSprite;

    public Node? Device => _device;
    public Button? PowerButton => _powerButton;
    public Image? PowerButtonBg => _powerButtonBg;
    public BubbleProgressSystem BubbleProgress => _bubbleProgress;
    public IReadOnlyList<PopcornKernel> PopcornTemplates => _popcornTemplates;
    public Node? SpawnPoint => _spawnPoint;
    public float SpawnRandomOffset => _spawnRandomOffset;

    /// <summary>Where the kernels go: the container, or the view's own node.</summary>
    public Node PopcornContainer => _popcornContainer ?? Node;
    public PopcornLid? Lid => _lid;
    public SpriteRenderer? WarmSprite => _warmSprite;
}
