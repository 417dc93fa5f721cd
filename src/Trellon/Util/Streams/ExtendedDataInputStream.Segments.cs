namespace Trellon.Util;

public sealed partial class ExtendedDataInputStream
{
    /// <summary>Counts the bytes of the open segment as they are read.</summary>
    private sealed class InputStreamWrapper(Stream stream) : BufferedStreamWrapper(stream)
    {
        private const int NoSegment = -1;
        private const int ChunkSize = 4096;

        public int SegmentLength { get; private set; } = NoSegment;

        public int SegmentLengthRemaining { get; private set; } = NoSegment;

        public override bool CanRead => true;

        public override bool CanWrite => false;

        private bool Segmented => SegmentLength != NoSegment;

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            Require(buffer.Length);
            int read = wrappedStream.Read(buffer);
            if (Segmented)
            {
                SegmentLengthRemaining -= read;
            }

            return read;
        }

        public void Require(int count)
        {
            if (Segmented && count > SegmentLengthRemaining)
            {
                CloseSegment();
                throw new SegmentException("The end of the segment has been overflowed.");
            }
        }

        /// <summary>Moves bytes to the destination until there are enough or the stream ends; one read may give fewer.</summary>
        public void Transfer(int count, Stream destination)
        {
            Span<byte> chunk = stackalloc byte[ChunkSize];
            while (count > 0 && Read(chunk[..Math.Min(count, ChunkSize)]) is > 0 and int read)
            {
                destination.Write(chunk[..read]);
                count -= read;
            }
        }

        public void BeginSegment(int bytes)
        {
            if (Segmented)
            {
                throw new SegmentException("A segment has already been set.");
            }

            SegmentLength = bytes >= 0 ? bytes : throw new SegmentException("A segment cannot have a negative length.");
            SegmentLengthRemaining = bytes;
        }

        public void SkipToEndOfSegment()
        {
            if (!Segmented)
            {
                throw new SegmentException("No segment has been set.");
            }

            Transfer(SegmentLengthRemaining, Null);
            SegmentLengthRemaining = 0;
        }

        public void EndSegment()
        {
            bool unfinished = SegmentLengthRemaining > 0;
            CloseSegment();
            if (unfinished)
            {
                throw new SegmentException("End of segment had not been reached. Skipped to end.");
            }
        }

        private void CloseSegment()
        {
            SkipToEndOfSegment();
            SegmentLength = NoSegment;
            SegmentLengthRemaining = NoSegment;
        }
    }
}
