/*
 * Tests the binary streams that group data into length-limited segments, and ReadAllBytes. On the
 * writing side a segment is buffered between BeginSegment and EndSegment, then sent by
 * WriteSegment, which lets the caller put the length in front. On the reading side the caller
 * passes that length to BeginSegment, and reads may not cross it.
 */
using System.IO.Compression;
using Trellon.Util;

namespace Trellon.Tests;

public sealed class DataStreamTests
{
    [Fact]
    public void ASegmentIsFramedByItsLengthAndReadBack()
    {
        var stamp = new Timestamp(10_000, Timestamp.TimestampType.WallClockTime);
        var bytes = new MemoryStream();
        using (var output = new ExtendedDataOutputStream(bytes))
        {
            output.BeginSegment();
            output.WriteUTF("abc");
            output.WriteTimestamp(stamp);
            output.WriteShort(-2);
            output.EndSegment();
            // The length goes out after the segment is closed but before WriteSegment releases the
            // body, so it lands first: 5 + 5 + 2 = 12, or 0000000C.
            output.WriteInt(output.GetSegmentLength());
            output.WriteSegment();
        }

        using var input = new ExtendedDataInputStream(new MemoryStream(bytes.ToArray()));
        input.BeginSegment(input.ReadInt());

        // The stamp of 10,000 is stored as 10, 0000000A, followed by the type byte 02.
        Assert.Equal("0000000C" + "0003616263" + "0000000A02" + "FFFE", Convert.ToHexString(bytes.ToArray()));
        Assert.Equal(("abc", stamp, (short)-2), (input.ReadUTF(), input.ReadTimestamp(), input.ReadShort()));
        input.EndSegment();
    }

    [Fact]
    public void LeavingASegmentLandsAfterItEvenWhenBytesTrickleIn()
    {
        using var input = new ExtendedDataInputStream(new TrickleStream([0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0, 3]));

        input.BeginSegment(3);
        // An int needs four bytes and the segment has three. The failed read still moves past the
        // segment, so the next byte is the 1 that follows it.
        Assert.Throws<SegmentException>(() => input.ReadInt());
        Assert.Equal(1, input.ReadUnsignedByte());

        input.BeginSegment(3);
        // Leaving with unread bytes is an error, yet the stream again ends up after the segment.
        // Skipping first, as below, avoids the exception.
        Assert.Throws<SegmentException>(input.EndSegment);
        Assert.Equal(2, input.ReadUnsignedByte());

        input.BeginSegment(3);
        input.SkipToEndOfSegment();
        input.EndSegment();
        Assert.Equal(3, input.ReadUnsignedByte());
    }

    [Fact]
    public void WhatDoesNotFitIsRefusedWhole()
    {
        var bytes = new MemoryStream();
        using var output = new ExtendedDataOutputStream(bytes, maxSegmentLength: 10);

        // Each é takes two bytes in UTF-8, so the text needs 80,000, more than the 65,535 a
        // two-byte count can hold.
        Assert.Throws<ArgumentException>(() => output.WriteUTF(new string('é', 40_000)));
        output.BeginSegment();
        output.WriteLong(1);
        // 8 + 4 passes the limit of 10. Nothing of the int is kept, so the length stays 8, and
        // flushing does not release the open segment.
        Assert.Throws<SegmentException>(() => output.WriteInt(1));
        output.Flush();

        Assert.Equal((8, 0L), (output.GetSegmentLength(), bytes.Length));
    }

    [Theory]
    [InlineData(4096)]
    [InlineData(10_000)]
    public void AWholeStreamIsReadFromItsStartAndLeftWhereItWas(int length)
    {
        byte[] bytes = [.. Enumerable.Range(0, length).Select(i => (byte)(i % 251))];
        // Starting in the middle shows that reading rewinds to the start and then restores the
        // position.
        var seekable = new MemoryStream(bytes) { Position = length / 2 };
        using var unseekable = new GZipStream(new MemoryStream(GZipUtil.Compress(bytes)), CompressionMode.Decompress);

        Assert.Equal(bytes, seekable.ReadAllBytes());
        Assert.Equal(length / 2, seekable.Position);
        Assert.Equal(bytes, unseekable.ReadAllBytes());
    }

    private sealed class TrickleStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// Returns at most one byte per call, as a slow source may, so a reader that does not loop
        /// until it has enough would fail.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 1));
    }
}
