using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamsel.Toolkit.Sound;

/// <summary>
/// The stored form of a bool or a float: in Base64, an MS-NRBF stream of that one boxed value. All but the value's own
/// bytes is fixed, so reading is a comparison, and stored text never gets to name a type.
/// </summary>
internal static class BoxedRecord
{
    private const byte MessageEnd = 0x0B;

    // The stream's header, and the start of a record of a system class with the id 1.
    private static ReadOnlySpan<byte> Opening =>
        [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 4, 1, 0, 0, 0];

    // One member, its name, and the mark that its type is a primitive.
    private static byte[] Members => [1, 0, 0, 0, 7, .. "m_value"u8, 0];

    public static string Write<T>(T value)
        where T : unmanaged =>
        Convert.ToBase64String([.. HeadOf(value), .. MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)), MessageEnd]);

    /// <summary>Null for anything but the record of a <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string text)
        where T : unmanaged
    {
        var head = HeadOf(default(T));
        Span<byte> bytes = new byte[head.Length + Unsafe.SizeOf<T>() + 1];
        var isWhole = Convert.TryFromBase64String(text, bytes, out var length) && length == bytes.Length;
        if (!isWhole || !bytes.StartsWith(head) || bytes[^1] != MessageEnd)
            return null;

        var value = MemoryMarshal.Read<T>(bytes[head.Length..]);
        return value is float.NaN ? null : value;
    }

    private static byte[] HeadOf<T>(T value) =>
        value switch
        {
            bool => Head("System.Boolean"u8, primitiveType: 1),
            float => Head("System.Single"u8, primitiveType: 11),
            _ => throw new NotSupportedException($"A {typeof(T).Name} cannot be stored."),
        };

    private static byte[] Head(ReadOnlySpan<byte> className, byte primitiveType) =>
        [.. Opening, (byte)className.Length, .. className, .. Members, primitiveType];
}
