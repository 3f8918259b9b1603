using System.Globalization;
using Tamsel.Toolkit.Variables;

namespace Tamsel.Cooking.DevTools;

/// <summary>A tuning panel: it types a count and a drag power into their variables, moves a wall, and reloads scenes.</summary>
public sealed class UISet : Component
{
    private const float WallStep = 3;

    [Authored]
    private IntVariable _count = null!;

    [Authored]
    private FloatVariable _dragPower = null!;

    [Authored]
    private FloatVariable _wallX = null!;

    [Authored]
    private TextField _countInput = null!;

    [Authored]
    private TextField _powerInput = null!;

    /// <summary>Text that is not a whole number leaves the count as it is.</summary>
    public void SetCount()
    {
        if (int.TryParse(_countInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            _count.SetValue(count);
    }

    /// <summary>Text that is not a number leaves the power as it is.</summary>
    public void SetPower()
    {
        if (float.TryParse(_powerInput.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var power))
            _dragPower.SetValue(power);
    }

    public void PressLeft() => _wallX.ApplyChange(-WallStep);

    public void PressRight() => _wallX.ApplyChange(WallStep);

    public void LoadScene(string name) => App.Scenes.Load(name);

    public void Restart() => LoadScene(App.Scenes.Active.Name);

    protected override void OnWake()
    {
        _countInput.Text = _count.Value.ToString(CultureInfo.InvariantCulture);
        _powerInput.Text = _dragPower.Value.ToString(CultureInfo.InvariantCulture);
    }
}
