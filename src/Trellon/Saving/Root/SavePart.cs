using System.Text;

namespace Trellon.Saving;

/// <summary>
/// One part of a save root, held as an object, as its JSON bytes, or both. Each form is made from the other on first use.
/// Bytes, once made, do not follow later changes to the object.
/// </summary>
public sealed class SavePart<T>
    where T : class
{
    private T? value;
    private byte[]? bytes;

    public SavePart(T value) => this.value = value;

    public SavePart(byte[] bytes) => this.bytes = bytes;

    public bool HasValue => value != null;

    public bool HasBytes => bytes != null;

    public T Value => Read(allowInconsistentData: false);

    public byte[] Bytes => bytes ??= Encoding.UTF8.GetBytes(ReflectionSerializer.SerializeToJSON(value!));

    public T Read(bool allowInconsistentData) =>
        value ??= ReflectionDeserializer.DeserializeFromJSON<T>(Encoding.UTF8.GetString(bytes!), allowInconsistentData);

    public bool HasSameBytesAs(SavePart<T> other) => Bytes.AsSpan().SequenceEqual(other.Bytes);

    /// <summary>Makes the bytes again now, from the object as it stands.</summary>
    public void RefreshBytes()
    {
        DropBytes();
        _ = Bytes;
    }

    public void DropBytes()
    {
        value = Value;
        bytes = null;
    }

    public void DropValue()
    {
        bytes = Bytes;
        value = null;
    }
}
