namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>A key of the adult check. Its node is named after its digit, which turns blue under a finger.</summary>
public sealed class ButtonController : Component
{
    private static readonly Color PressedColor = new(0.6f, 0.824f, 0.973f, 1);

    [Authored]
    private Label _text = null!;

    private Button _button = null!;

    public event Action<int>? Pressed;

    protected override void OnWake()
    {
        var digit = int.Parse(Node.Name);
        _text.Text = Node.Name;
        _button = Node.Require<Button>();
        _button.OnClick.Raised += () => Pressed?.Invoke(digit);
    }

    protected override void OnUpdate() => _text.Color = _button.IsHeld ? PressedColor : Color.White;
}
