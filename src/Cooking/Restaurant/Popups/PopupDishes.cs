using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// The restaurant's menu, from which any dish can be cooked, also one that has been cooked before: a grid of a fixed
/// number of rows that scrolls sideways, or stands centred and still when all of it fits.
/// </summary>
public sealed class PopupDishes : RestaurantPopup
{
    /// <summary>The scene's dishes-panel button, out of which the menu grows and which rests while it is open.</summary>
    [Authored]
    private Button _buttonPanelDishes = null!;

    [Authored]
    private DishGameMenu _dishPrefab = null!;

    [Authored]
    private Vector2 _cellSize = new(150, 150);

    [Authored]
    private Vector2 _spacing = new(20, 20);

    [Authored]
    private int _paddingLeft = 20;

    [Authored]
    private int _paddingRight = 20;

    [Authored]
    private int _paddingTop = 20;

    [Authored]
    private int _paddingBottom = 20;

    /// <summary>The number of rows.</summary>
    [Authored]
    private int _constraintCount = 2;

    /// <summary>The left padding of a menu that fits without scrolling.</summary>
    [Authored]
    private int _paddingLeftLessDishes = -55;

    [Authored]
    private float _widthOffset;

    [Authored]
    private float _heightOffset;

    private readonly List<DishGameMenu> _curentDishes = [];
    private Action _onSelectDish = () => { };
    private GridLayout? _gridLayout;
    private bool _initialized;

    private UiRect Container => Strip.Content;

    protected override Vector2 RestingOffset => new(10, 0);

    /// <summary>The menu shrinks back into its button wherever the button stands when it closes.</summary>
    protected override Vector2 ClosingPoint => _buttonPanelDishes.Node.XY;

    protected override void OnHidden()
    {
        base.OnHidden();
        _buttonPanelDishes.Interactable = true;
    }

    public void Setup(CharScenePackData room, DishManifest manifest, Action release, Action block, Action choose)
    {
        Init();
        Initialize(release, block, choose);
        CreateDishMenu(room, manifest);
    }

    /// <summary>Once only: the grid that holds the entries, laid out as this menu is.</summary>
    public void Init()
    {
        if (_initialized)
            return;

        _initialized = true;
        EnsureLayoutComponents();
        ApplyLayoutSettings();
    }

    public void Initialize(Action release, Action block, Action choose)
    {
        foreach (var entry in _curentDishes)
            entry.ClearListeners();
        _curentDishes.Clear();
        Initialize(release, block);
        _onSelectDish = choose;
    }

    public void CreateDishMenu(CharScenePackData room, DishManifest manifest)
    {
        ClearDishContainer();
        foreach (var preview in GetSortedList(room, manifest))
        {
            var (entry, dish) = (_dishPrefab.Instantiate(Container.Node), preview.Type);
            entry.InitializeDish(preview.PopupIcon, dish);
            entry.Node.Name = dish.ToString();
            entry.SetNewIconStatus(dish.IsUnseenIn(manifest));
            _curentDishes.Add(entry);
            entry.AddClickListener(Select);
            if (dish.IsCooked)
                entry.MarkAsCooked();
        }
        ApplyLayoutSettings();
        ResizeContainer(includeHorizontalPadding: true);
    }

    /// <summary>New dishes first, the latest of them at the very front, then the rest as the restaurant lists them.</summary>
    public static List<Preview> GetSortedList(CharScenePackData room, DishManifest manifest)
    {
        var sorted = new List<Preview>();
        foreach (var preview in room.DishPreviews)
        {
            if (preview.Type.IsUnseenIn(manifest))
                sorted.Insert(0, preview);
            else
                sorted.Add(preview);
        }
        return sorted;
    }

    public void ShowPopup()
    {
        _buttonPanelDishes.Interactable = false;
        Open(_buttonPanelDishes.Node.Position);
        ResizeContainer(includeHorizontalPadding: true);
        var viewport = Strip.Viewport.Width;
        var fits = Container.Width <= viewport;
        SetPadding(fits ? _paddingLeftLessDishes : _paddingLeft, fits ? 0 : _paddingRight);
        ResizeContainer(includeHorizontalPadding: !fits);
        Strip.Horizontal = !fits;
        Container.AnchoredX = fits ? (viewport - Container.Width) * 0.5f : 0;
        Container.RebuildLayout();
    }

    /// <summary>The size of the grid for the entries it holds; nothing without entries.</summary>
    public void ResizeContainer(bool includeHorizontalPadding)
    {
        if (_curentDishes.Count == 0)
            return;

        var rows = _constraintCount >= 2 ? _constraintCount : 1;
        var columns = (int)MathF.Ceiling(_curentDishes.Count / (float)rows);
        var padding = includeHorizontalPadding ? _paddingLeft + _paddingRight : 0;
        Container.Size = new Vector2(
            _widthOffset + padding + _cellSize.X * columns + _spacing.X * Math.Max(columns - 1, 0),
            _heightOffset + _paddingTop + _paddingBottom + _cellSize.Y * rows + _spacing.Y * (rows - 1)
        );
    }

    public void ClearDishContainer()
    {
        var entries = Container.Node.Children;
        for (var i = entries.Count - 1; i >= 0; i--)
            entries[i].DestroyNow();
    }

    public void EnsureLayoutComponents()
    {
        _gridLayout = Container.Node.Get<GridLayout>() ?? Container.Node.Add<GridLayout>();
        if (Container.Node.Get<SizeFitter>() is { } fitter)
            fitter.Enabled = false;
    }

    public void ApplyLayoutSettings()
    {
        if (_gridLayout is null)
            return;

        (_gridLayout.CellSize, _gridLayout.Spacing) = (_cellSize, _spacing);
        SetPadding(_paddingLeft, _paddingRight);
        (_gridLayout.Align, _gridLayout.FillsColumnsFirst) = (Anchor.TopLeft, false);
        (_gridLayout.Columns, _gridLayout.Rows) = (0, _constraintCount);
        Container.RebuildLayout();
    }

    private void SetPadding(float left, float right)
    {
        if (_gridLayout is not null)
            _gridLayout.Padding = new Edges(left, _paddingBottom, right, _paddingTop);
    }

    /// <summary>The chosen entry is the pressed button, whose name is its dish.</summary>
    private void Select()
    {
        if (IsOpened)
            _onSelectDish();
    }
}
