using System.Security.Cryptography;

namespace Tamsel.Engine.Assets;

/// <summary>What a content server says in <c>label.json</c> about <c>label.zip</c>.</summary>
public sealed record LabelManifest(int Size, string Sha256)
{
    public static LabelManifest Of(byte[] archive) =>
        new(archive.Length, Convert.ToHexStringLower(SHA256.HashData(archive)));
}
