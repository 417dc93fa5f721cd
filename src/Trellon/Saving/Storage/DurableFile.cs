using System.Runtime.ExceptionServices;
using System.Text;

namespace Trellon.Saving;

/// <summary>
/// A text file that is never changed in place and keeps its previous version. Wherever a write is cut off, reading gives
/// the old text or the new one, whole. Beside it lies a reserve of disk space, given up to a write that finds the disk full
/// and taken back once there is room again, so that a disk filled by something else still takes the next save.
/// </summary>
public sealed class DurableFile(string path, Disk disk)
{
    /// <summary>The current version and the previous one.</summary>
    public const int Copies = 2;

    /// <summary>Room for a few saves of a long-played game.</summary>
    public const int ReserveBytes = 1 << 20;

    public bool Exists => File.Exists(path) || File.Exists(PreviousPath);

    private string PreviousPath => path + ".previous";

    private string DraftPath => path + ".new";

    private string ReservePath => path + ".reserve";

    /// <summary>The newest version there is, or null when there is none. A file that cannot be read throws.</summary>
    public string? Read() => disk.Read(path) ?? disk.Read(PreviousPath);

    public void Write(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (TryWriteDraft(bytes) is { } failure)
        {
            if (!File.Exists(ReservePath))
            {
                ExceptionDispatchInfo.Throw(failure);
            }

            disk.Delete(ReservePath);
            if (TryWriteDraft(bytes) is { } again)
            {
                ExceptionDispatchInfo.Throw(again);
            }
        }

        if (File.Exists(path))
        {
            disk.Move(path, PreviousPath);
        }

        disk.Move(DraftPath, path);
        KeepReserve();
    }

    /// <summary>
    /// Renames the version that <see cref="Read"/> gives, so that nothing overwrites it and the one before it is read
    /// from now on. False when there is none.
    /// </summary>
    public bool SetAside()
    {
        if (!Exists)
        {
            return false;
        }

        var target = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        disk.Move(File.Exists(path) ? path : PreviousPath, target);
        return true;
    }

    public void Delete()
    {
        // Oldest first, so that stopping halfway cannot bring an older version back.
        disk.Delete(ReservePath);
        disk.Delete(DraftPath);
        disk.Delete(PreviousPath);
        disk.Delete(path);
    }

    /// <returns>Why the draft could not be written, or null when it was.</returns>
    private IOException? TryWriteDraft(byte[] bytes)
    {
        try
        {
            disk.WriteAndFlush(DraftPath, bytes);
            return null;
        }
        catch (IOException error)
        {
            // On a full disk the fragment would hold on to the last free space.
            disk.Delete(DraftPath);
            return error;
        }
    }

    /// <summary>Lays the reserve down again where it is missing; a disk without the room for it is left as it is.</summary>
    private void KeepReserve()
    {
        if (File.Exists(ReservePath))
        {
            return;
        }

        try
        {
            disk.WriteAndFlush(ReservePath, new byte[ReserveBytes]);
        }
        catch (IOException)
        {
            disk.Delete(ReservePath);
        }
    }
}
