/*
 * Cuts a reply into segments without copying it: each value holds the whole array and its own
 * start, and the properties work from there on every read. ReadResponseObjects checks that a
 * segment fits before handing it out.
 */
using System.Buffers.Binary;
using Trellon.Util;

namespace Trellon.Pelmar.Util;

/// <summary>One segment of a backend reply: a type byte, a 32-bit length and a payload.</summary>
public readonly record struct ResponseObject(byte[] OriginalData, int Start)
{
    public const int ResponseTypeEnd = 0;
    public const int ResponseTypeError = 1;

    private const int HeaderBytes = 5;

    public int Type => OriginalData[Start];

    public int Length => BinaryPrimitives.ReadInt32BigEndian(OriginalData.AsSpan(Start + 1));

    public byte[] Payload => OriginalData.AsSpan(Start + HeaderBytes, Length).ToArray();

    public string PayloadAsString => OpenStream().ReadUTF();

    /// <exception cref="InvalidDataException">A segment does not fit in the reply.</exception>
    public static IEnumerable<ResponseObject> ReadResponseObjects(byte[] reply)
    {
        for (var offset = 0; offset < reply.Length && reply[offset] != ResponseTypeEnd;)
        {
            var segment = new ResponseObject(reply, offset);
            // In a 12-byte reply, a segment at 0 has room for 7 payload bytes; a length of 8
            // throws.
            var room = reply.Length - offset - HeaderBytes;
            if (room < 0 || segment.Length < 0 || segment.Length > room)
            {
                throw new InvalidDataException($"Invalid segment length at offset {offset}");
            }

            // Lazy, so earlier segments have already been handed out when a later one throws.
            yield return segment;
            offset += HeaderBytes + segment.Length;
        }
    }

    public ExtendedDataInputStream OpenStream() => new(new MemoryStream(OriginalData, Start + HeaderBytes, Length, writable: false));
}
