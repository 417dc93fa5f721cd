namespace Trellon.Saving;

/// <summary>The few file operations that storing a save takes. Each can be overridden, to make it fail.</summary>
public class Disk
{
    /// <summary>The file's text, or null when there is no such file. Any other failure is thrown.</summary>
    public virtual string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Returns only when the bytes have reached the device.</summary>
    public virtual void WriteAndFlush(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
