using System.Text;

namespace Trellon.Saving;

/// <summary>
/// A text file that is never changed in place and keeps its previous version. Wherever a write is cut off, reading gives
/// the old text or the new one, whole.
/// </summary>
public sealed class DurableFile(string path, Disk disk)
{
    /// <summary>The current version and the previous one.</summary>
    public const int Copies = 2;

    public bool Exists => File.Exists(path) || File.Exists(PreviousPath);

    private string PreviousPath => path + ".previous";

    private string DraftPath => path + ".new";

    /// <summary>The newest version there is, or null when there is none. A file that cannot be read throws.</summary>
    public string? Read() => disk.Read(path) ?? disk.Read(PreviousPath);

    public void Write(string text)
    {
        try
        {
            disk.WriteAndFlush(DraftPath, Encoding.UTF8.GetBytes(text));
        }
        catch (IOException)
        {
            // On a full disk the fragment would hold on to the last free space.
            disk.Delete(DraftPath);
            throw;
        }

        if (File.Exists(path))
        {
            disk.Move(path, PreviousPath);
        }

        disk.Move(DraftPath, path);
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
        disk.Delete(DraftPath);
        disk.Delete(PreviousPath);
        disk.Delete(path);
    }
}
