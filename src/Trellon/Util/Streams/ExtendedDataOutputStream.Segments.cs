/*
 * Holds back what is written between BeginSegment and EndSegment, so that its length is known
 * before its bytes reach the destination. Outside a segment a write goes straight to the wrapped
 * stream. EndSegment only stops the diversion: the buffer stays filled for SegmentLength and
 * WriteSegment until the next BeginSegment empties it.
 */
namespace Trellon.Util;

public sealed partial class ExtendedDataOutputStream
{
    /// <summary>Diverts the writes of an open segment into memory.</summary>
    private sealed class OutputStreamWrapper(Stream stream, int maxSegmentLength) : BufferedStreamWrapper(stream)
    {
        private readonly MemoryStream segmentBuffer = new();
        private bool segmented;

        public int SegmentLength => (int)segmentBuffer.Length;

        public override bool CanRead => false;

        public override bool CanWrite => true;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (!segmented)
            {
                wrappedStream.Write(buffer);
                return;
            }

            // Checked before the bytes are added, so a refused write leaves the buffer as it was:
            // with a limit of 10 and 8 bytes held, 3 more throw.
            if (maxSegmentLength > 0 && segmentBuffer.Length + buffer.Length > maxSegmentLength)
            {
                // An overrun also closes the segment, so BeginSegment may follow, but EndSegment
                // would throw.
                segmented = false;
                throw new SegmentException("The max length of the segment has been exceeded.");
            }

            segmentBuffer.Write(buffer);
        }

        public void BeginSegment()
        {
            if (segmented)
            {
                throw new SegmentException("Already segmented");
            }

            segmentBuffer.SetLength(0);
            segmented = true;
        }

        public void EndSegment()
        {
            if (!segmented)
            {
                throw new SegmentException("Not segmented during endSegment call.");
            }

            segmented = false;
        }

        public void WriteSegment() => segmentBuffer.WriteTo(wrappedStream);
    }
}
