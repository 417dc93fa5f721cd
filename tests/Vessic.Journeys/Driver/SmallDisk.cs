using System.Diagnostics;

namespace Vessic.Journeys;

/// <summary>A small disk of its own on a folder, which a launch can fill and the test empty again.</summary>
public sealed class SmallDisk : IDisposable
{
    private const string FillerName = "filler";

    private readonly string _folder;

    private SmallDisk(string folder) => _folder = folder;

    /// <summary>Mounts a disk of a few megabytes there. It takes the rights to mount one, which the tests' machines have.</summary>
    public static SmallDisk MountOn(string folder)
    {
        Run("mount", "-t", "tmpfs", "-o", "size=24m", "tmpfs", folder);
        return new SmallDisk(folder);
    }

    /// <summary>From inside a launch: fills the disk up to the last byte, and lets what the full disk costs be logged.</summary>
    public static void Fill(GameDriver game)
    {
        foreach (var problem in (string[])["No space left on device", "disk is full", "Saving the preferences", "A local service"])
        {
            game.ExpectProblem(problem);
        }

        using var filler = new FileStream(Path.Combine(Folders.Data, FillerName), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        foreach (var size in (int[])[64 << 10, 4 << 10, 1])
        {
            WriteUntilFull(filler, new byte[size]);
        }
    }

    public void Empty() => File.Delete(Path.Combine(_folder, FillerName));

    public void Dispose() => Run("umount", _folder);

    private static void WriteUntilFull(FileStream filler, byte[] block)
    {
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Nothing more of this size fits.
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {errors}");
    }
}
