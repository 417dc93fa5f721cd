namespace Vessic.Tests.Saving;

/// <summary>A disk that fails on request.</summary>
internal sealed class FaultyDisk : Disk
{
    /// <summary>How many more changes succeed. From then on each fails, and a failing write leaves half of its bytes.</summary>
    public int ChangesLeft { get; set; } = int.MaxValue;

    public bool IsFull { get; set; }

    public string? UnreadablePath { get; set; }

    public override string? Read(string path) =>
        path == UnreadablePath && File.Exists(path) ? throw new IOException("The file is in use.") : base.Read(path);

    public override void WriteAndFlush(string path, byte[] bytes)
    {
        base.WriteAndFlush(path, IsFull || ChangesLeft == 0 ? bytes[..(bytes.Length / 2)] : bytes);
        if (IsFull)
        {
            throw new IOException("No space left on device");
        }

        Spend();
    }

    public override void Move(string from, string to)
    {
        Spend();
        base.Move(from, to);
    }

    public override void Delete(string path)
    {
        Spend();
        base.Delete(path);
    }

    private void Spend() => ChangesLeft = ChangesLeft > 0 ? ChangesLeft - 1 : throw new IOException("The power failed.");
}
