using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>Keeps each record as a text file in the "SaveGame" folder, with its previous version beside it.</summary>
public class FileSystemSyncServiceLocalStorage : ISyncServiceLocalStorage
{
    public Disk Disk { get; init; } = new();

    public static string PathOf(string name) => Path.Combine(Folders.Data, "SaveGame", name + ".txt");

    public bool Exists(string name) => FileOf(name).Exists;

    public string Read(string name) => FileOf(name).Read() ?? throw new FileNotFoundException(null, PathOf(name));

    public void Write(string name, string contents) => FileOf(name).Write(contents);

    public void Delete(string name) => FileOf(name).Delete();

    public bool SetAside(string name) => FileOf(name).SetAside();

    private DurableFile FileOf(string name) => new(PathOf(name), Disk);
}
