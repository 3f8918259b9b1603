/*
 * Builds and moves what the player sees, while the rules of juicing stay elsewhere. SpawnMachine
 * places the machine and reads its rig and funnel from the JuicerMachineRef on it; until that
 * succeeds there is no drop target and no fruit counts as over it. CreateFruits makes the fruits
 * and hands them to the shelf, and the remaining methods carry one fruit from shelf to finger and
 * back. Missing scene parts are tolerated: the step is skipped or yields an empty result.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The juicer's scene: the machine that it spawns, the glass that fills, and the panel whose shelf carries the fruits
/// in. It knows where the funnel is and how near a fruit must come to it.
/// </summary>
public sealed class JuicerLayersView : Component
{
    private const string MachineName = "JuicerMachine";
    private const float ReturnSeconds = 0.3f;

    [Authored]
    private Rig? _glassAnimation;

    [Authored]
    private float _dropRadius = 1.5f;

    [Authored]
    private SlidingPanel? _slidingPanel;

    [Authored]
    private ItemShelf? _itemShelf;

    /// <summary>A sprite and a box or circle collider; a fruit component is added when it has none.</summary>
    [Authored]
    private Node? _fruitPrefab;

    [Authored]
    private HintableItem? _dropTargetHintable;

    private Rig? _machineAnimation;
    private Node? _dropTarget;
    private Node? _machineInstance;

    public Rig? MachineAnimation => _machineAnimation.IfAlive();
    public Rig? GlassAnimation => _glassAnimation.IfAlive();
    public Node? DropTarget => _dropTarget.IfAlive();
    public float DropRadius => _dropRadius;
    public HintableItem? DropTargetHintable => _dropTargetHintable.IfAlive();
    public SlidingPanel? Panel => _slidingPanel.IfAlive();
    public ItemShelf? Shelf => _itemShelf.IfAlive();
    public Node? MachineInstance => _machineInstance.IfAlive();

    public void SpawnMachine(Node? template)
    {
        if (template is null)
        {
            JuicerLayersLog.NoMachineTemplate();
            return;
        }

        // Recorded before the reference is checked, so MachineInstance is set even for a machine
        // that turns out unusable.
        var machine = _machineInstance = template.Instantiate(Node);
        machine.Name = MachineName;
        if (machine.Get<JuicerMachineRef>() is not { } reference)
        {
            JuicerLayersLog.NoMachineRef(machine.Name);
            return;
        }

        (_machineAnimation, _dropTarget) = (reference.MachineAnimation, reference.DropTarget);
        MachineAnimation?.ResetPose();
        // A hint target set in the scene is kept. Otherwise the funnel's own is used, and one is
        // added only if it has none.
        if (DropTarget is { } funnel && DropTargetHintable is null)
        {
            _dropTargetHintable = funnel.Get<HintableItem>() ?? funnel.Add(new HintableItem());
            JuicerLayersLog.DropTargetHintableCreated();
        }
        JuicerLayersLog.MachineResolved(MachineAnimation is not null, DropTarget is not null);
    }

    /// <summary>One fruit for each ingredient, whatever its quantity, all handed to the shelf at once.</summary>
    public List<JuicerLayerItem> CreateFruits(List<Ingredient> ingredients)
    {
        var fruits = new List<JuicerLayerItem>();
        if (_fruitPrefab is null)
            return fruits;

        foreach (var (index, ingredient) in ingredients.Index())
        {
            var node = _fruitPrefab.Instantiate(Node);
            // The index keeps names apart when the same ingredient occurs twice.
            node.Name = $"Fruit_{ingredient.Name}_{index}";
            // An ingredient without a picture keeps the prefab's sprite and collider size.
            if (node.Get<SpriteRenderer>() is { } renderer && ingredient.ViewCount > 0)
            {
                renderer.Sprite = ingredient.View;
                ResizeCollider(node, ingredient.View);
            }
            var fruit = node.Get<JuicerLayerItem>() ?? node.Add(new JuicerLayerItem());
            fruit.Init(ingredient, ingredient.FirstColor, index);
            fruits.Add(fruit);
        }
        Shelf?.AddItems(fruits.Select(fruit => fruit.Node));
        return fruits;
    }

    /// <summary>A box takes the picture's size; a circle the larger half of it.</summary>
    public static void ResizeCollider(Node? fruit, Sprite? sprite)
    {
        if (fruit is null || sprite is null || fruit.Get<Collider>() is not { } collider)
            return;

        // A picture 2 wide and 1 high gives a box of 2 by 1, or a circle of radius 1. The offset
        // is zeroed so that the collider sits on the node's centre.
        var size = sprite.Bounds.Size;
        if (collider is BoxCollider box)
            (box.Size, box.Offset) = (size, Vector2.Zero);
        else if (collider is CircleCollider circle)
            (circle.Radius, circle.Offset) = (MathF.Max(size.X, size.Y) / 2, Vector2.Zero);
    }

    public static void SetFruitSortingOrder(JuicerLayerItem? fruit, int order)
    {
        if (fruit?.Node.Get<SpriteRenderer>() is { } renderer)
            renderer.Order = order;
    }

    /// <summary>
    /// Keeping the world position stops the fruit from jumping on screen as its parent changes.
    /// </summary>
    public static void UnparentFruit(JuicerLayerItem? fruit, Node? newParent) =>
        fruit?.Node.SetParent(newParent, keepWorld: true);

    public void RemoveFromShelf(JuicerLayerItem? fruit)
    {
        if (fruit is not null)
            Shelf?.RemoveItem(fruit.Node);
    }

    /// <summary>
    /// Subtracts the offset stored at the press: with a delta of (1, 0) and the finger at (7, 3),
    /// the fruit stands at (6, 3).
    /// </summary>
    public static void UpdateFruitPosition(JuicerLayerItem? fruit, Vector2 worldPos, Vector2 delta)
    {
        if (fruit is not null)
            fruit.Node.XY = worldPos - delta;
    }

    /// <summary>
    /// The edge of the radius counts as a hit. The distance includes depth, so a difference in Z
    /// between fruit and funnel uses up part of the radius.
    /// </summary>
    public bool IsFruitOverDropTarget(Vector3 worldPos) =>
        DropTarget is { } funnel && Vector3.Distance(worldPos, funnel.Position) <= _dropRadius;

    public void AddBackToShelf(JuicerLayerItem? fruit)
    {
        if (fruit is not null)
            Shelf?.AddItem(fruit.Node);
    }

    public void ReturnToHome(JuicerLayerItem? fruit)
    {
        if (fruit is not null)
            Shelf?.ReturnToHome(fruit.Node, ReturnSeconds, Ease.InQuad);
    }

    public void StoreHomePositions() => Shelf?.StoreHomePositions();

    public void InitializePanel() => Panel?.Initialize();

    /// <summary>
    /// Without a panel the callback runs at once, before this returns, so whatever waits for the
    /// slide still goes on.
    /// </summary>
    public void SlideIn(Action? onComplete)
    {
        if (Panel is { } panel)
            panel.SlideIn(onComplete);
        else
            onComplete?.Invoke();
    }

    /// <summary>
    /// Clears only the panel; the spawned machine and the fruits stay in the scene.
    /// </summary>
    public void Cleanup() => Panel?.Cleanup();
}
