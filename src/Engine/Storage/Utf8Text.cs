using System.Text;

namespace Tamsel.Engine.Storage;

internal static class Utf8Text
{
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>Drops the mark that some editors and servers put first, at which a JSON reader would balk.</summary>
    public static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart(ByteOrderMark);
}
