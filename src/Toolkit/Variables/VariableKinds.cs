/*
 * Closes Variable<T> over concrete types, each with its starting value; number kinds can also be
 * changed by an amount.
 */
namespace Tamsel.Toolkit.Variables;

public sealed class BoolVariable() : Variable<bool>(false);

public sealed class IntVariable() : NumberVariable<int>;

public sealed class FloatVariable() : NumberVariable<float>;

public sealed class StringVariable() : Variable<string>("");

public sealed class ColorVariable() : Variable<Color>(Color.Clear);

public sealed class TemplateVariable() : Variable<Node?>(null);

public sealed class TextureVariable() : Variable<Texture?>(null);

public abstract class NumberVariable<T>() : Variable<T>(T.Zero)
    where T : struct, INumber<T>
{
    /// <summary>
    /// Goes through SetValue, so a manual variable ignores it and adding zero still raises
    /// OnUpdate.
    /// </summary>
    public void ApplyChange(T amount) => SetValue(Value + amount);

    public void ApplyChange(NumberVariable<T> amount) => ApplyChange(amount.Value);
}
