using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.UIKit;

/// <summary>
/// A row of pictures that is paged round and round. A copy of the last lies before the first and one of the first
/// after the last; a move that ends on a copy jumps to the real picture.
/// </summary>
public sealed class SwipeableGallery : Component
{
    /// <summary>Its first child is an image, which is copied for the other pictures.</summary>
    [Authored]
    private Node _container = null!;

    /// <summary>Holds the buttons that call <see cref="Move"/>.</summary>
    [Authored]
    private Node? _navigation;

    [Authored]
    private bool _hasNavigation = true;

    /// <summary>The pictures lie the gallery's width apart, instead of their own and the padding.</summary>
    [Authored]
    private bool _isScalable;

    [Authored]
    private Ease _transitionEase = Ease.OutSine;

    [Authored]
    private float _transitionTime = 0.3f;

    [Authored]
    private float _padding = 40;

    [Authored]
    private List<Sprite> _images = [];

    private Vector2 _wakeSize;
    private int _place;
    private Tween? _move;

    /// <summary>The picture that shows, or is on its way.</summary>
    public Sprite? Current => _images.Count > 0 ? PictureAt(_place) : null;

    /// <summary>One picture back (-1) or forward (1). Ignored during a move.</summary>
    public void Move(int direction)
    {
        if (_move is { IsActive: true } || _images.Count == 0)
            return;

        _place += Math.Sign(direction);
        SetButtons(canBePressed: false);
        _move = _container
            .MoveLocalX(-_container.Children[_place].LocalXY.X, _transitionTime)
            .Eased(_transitionEase)
            .OnComplete(() => JumpTo(IndexAt(_place) + 1));
    }

    /// <summary>The textures stay the caller's to destroy.</summary>
    public void SetContent(IEnumerable<Texture> textures)
    {
        _images = [.. textures.Select(texture => new Sprite(texture))];
        if (IsAwake)
            Build();
    }

    public void ResetSize()
    {
        if (IsAwake)
            Node.UiRect.OwnSize = _wakeSize;
    }

    protected override void OnWake()
    {
        _wakeSize = Node.UiRect.OwnSize;
        Build();
    }

    private int IndexAt(int place) => (place - 1 + _images.Count) % _images.Count;

    private Sprite PictureAt(int place) => _images[IndexAt(place)];

    private void Build()
    {
        _move?.Kill();
        while (_container.Children.Count > 1)
            _container.Children[^1].DestroyNow();
        if (_images.Count == 0)
            return;

        var first = _container.Children[0];
        var step = _isScalable
            ? Node.UiRect.Width / Screen.Height * ScreenUtils.ReferenceHeight
            : PictureAt(0).PixelSize.X + _padding;
        for (var place = 0; place < _images.Count + 2; place++)
        {
            var page = place == 0 ? first : first.Instantiate(_container);
            page.Require<Image>().Sprite = PictureAt(place);
            page.LocalXY = first.LocalXY + new Vector2(step * place, 0);
        }

        JumpTo(1);
        _navigation?.Active = _hasNavigation && _images.Count > 1;
    }

    private void JumpTo(int place)
    {
        _place = place;
        _container.LocalXY = _container.LocalXY with { X = -_container.Children[place].LocalXY.X };
        SetButtons(canBePressed: true);
    }

    private void SetButtons(bool canBePressed)
    {
        foreach (var button in _navigation?.GetAllInChildren<Button>(includeInactive: true) ?? [])
            button.Interactable = canBePressed;
    }
}
