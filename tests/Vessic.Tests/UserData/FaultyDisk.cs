using Trellon.Saving;

namespace Vessic.Tests.Saving;

/// <summary>A disk that fails on request.</summary>
internal sealed class FaultyDisk : Disk
{
    /// <summary>How many more changes succeed. From then on each fails, and a failing write leaves half of its bytes.</summary>
    public int ChangesLeft { get; set; } = int.MaxValue;

    public bool IsFull { get; set; }

    /// <summary>The bytes that the disk still takes, when it counts them: a write beyond them fails as on a full disk.</summary>
    public long? RoomLeft { get; set; }

    public string? UnreadablePath { get; set; }

    public override string? Read(string path) =>
        path == UnreadablePath && File.Exists(path) ? throw new IOException("The file is in use.") : base.Read(path);

    public override void WriteAndFlush(string path, byte[] bytes)
    {
        var full = IsFull || bytes.Length > RoomLeft;
        base.WriteAndFlush(path, full || ChangesLeft == 0 ? bytes[..(bytes.Length / 2)] : bytes);
        RoomLeft -= full ? bytes.Length / 2 : bytes.Length;
        if (full)
        {
            throw new IOException("No space left on device");
        }

        Spend();
    }

    public override void Move(string from, string to)
    {
        Spend();
        RoomLeft += SizeOf(to);
        base.Move(from, to);
    }

    public override void Delete(string path)
    {
        Spend();
        RoomLeft += SizeOf(path);
        base.Delete(path);
    }

    private static long SizeOf(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    private void Spend() => ChangesLeft = ChangesLeft > 0 ? ChangesLeft - 1 : throw new IOException("The power failed.");
}
