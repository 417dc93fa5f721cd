/*
 * Holds raw bytes and decodes them as UTF-8 at each read of Text, without leading byte order
 * marks.
 */
using System.Text;

namespace Ormel;

/// <summary>A file's contents.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
