namespace Trellon.Util;

/// <summary>Passes everything on to a buffer over another stream. Closing it closes that stream.</summary>
internal abstract class BufferedStreamWrapper(Stream stream) : Stream
{
    protected readonly BufferedStream wrappedStream = new(stream);

    public override bool CanSeek => wrappedStream.CanSeek;

    public override long Length => wrappedStream.Length;

    public override long Position
    {
        get => wrappedStream.Position;
        set => wrappedStream.Position = value;
    }

    public override void Flush() => wrappedStream.Flush();

    public override long Seek(long offset, SeekOrigin origin) => wrappedStream.Seek(offset, origin);

    public override void SetLength(long value) => wrappedStream.SetLength(value);

    public override int Read(byte[] buffer, int offset, int count) => wrappedStream.Read(buffer, offset, count);

    public override void Write(byte[] buffer, int offset, int count) => wrappedStream.Write(buffer, offset, count);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            wrappedStream.Dispose();
        }

        base.Dispose(disposing);
    }
}
