using System.Security.Cryptography;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>
/// Keeps the pictures that the courses paint for themselves in the data folder's cache, so that a later run reads their
/// pixels instead of painting them again. A file holds the build of the painting code and of the painting library, the
/// size, and a hash of the pixels; any other file is painted again and replaced.
/// </summary>
internal static class PaintedPictures
{
    private const string Folder = "Pictures";
    private static readonly byte[] Magic = "VQPICT01"u8.ToArray();
    private static readonly byte[] Builder =
        [.. HoleCache.BuilderModules.Append(typeof(SkiaSharp.SKCanvas).Module).SelectMany(module => module.ModuleVersionId.ToByteArray())];

    /// <summary>Defers the painting of a texture, which reads the cached pixels if they are there and otherwise paints and keeps them.</summary>
    public static Texture Cached(string name, Texture texture, Action<Texture> paint) => texture.Defer(each =>
    {
        string path = Path.Combine(Folders.Cache, Folder, name + ".pixels");
        if (!TryRead(path, each))
        {
            paint(each);
            byte[] file = FileOf(each);
            _ = HoleCache.Track(Task.Run(() => Store(path, file)));
        }
    });

    private static bool TryRead(string path, Texture texture)
    {
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            byte[] file = File.ReadAllBytes(path);
            byte[] header = Header(texture);
            int start = header.Length + SHA256.HashSizeInBytes;
            ReadOnlySpan<byte> pixels = file.AsSpan(Math.Min(start, file.Length));
            if (file.Length != start + texture.Pixels.Length || !file.AsSpan(0, header.Length).SequenceEqual(header)
                || !SHA256.HashData(pixels).AsSpan().SequenceEqual(file.AsSpan(header.Length, SHA256.HashSizeInBytes)))
            {
                return false;
            }

            pixels.CopyTo(texture.Pixels);
            texture.MarkDirty();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"A cached picture could not be read, so it is painted again: {error.Message}");
            return false;
        }
    }

    private static byte[] FileOf(Texture texture)
    {
        ReadOnlySpan<byte> pixels = texture.Pixels;
        return [.. Header(texture), .. SHA256.HashData(pixels), .. pixels];
    }

    private static byte[] Header(Texture texture) =>
        [.. Magic, .. Builder, .. BitConverter.GetBytes(texture.Width), .. BitConverter.GetBytes(texture.Height), (byte)texture.Format];

    private static void Store(string path, byte[] file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteCheckedCopy(path, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"A painted picture could not be kept in the cache: {error.Message}");
        }
    }
}
