/*
 * Turns an address into an engine object, choosing the way to load it by the address's prefix.
 * StyleImage runs the shared Loader, whose DoPerformTask hands a URLLoadResult to its callback.
 * Inline data is decoded as an image, while a web download goes through Read, which tries an image
 * first and an asset bundle second. The result also says whether its texture belongs to the
 * elements that asked for it.
 */
using System.Buffers.Text;
using System.Collections;
using Ormel.Graphics;

namespace Trellon.Util;

public sealed partial class ConfigurableUIComponent
{
    private static readonly URLLoader Loader = new();

    /// <summary>What an address gave. A texture is destroyable when it was made from bytes for the elements that asked.</summary>
    public readonly record struct URLLoadResult(EngineObject? Result, bool ThisDestroyableTexture = false);

    /// <summary>Loads "res://", "addr://", inline "data:" and web addresses. Any other, and any failure, gives nothing.</summary>
    public sealed class URLLoader : MultiCallbackTaskPerformer<string, URLLoadResult>
    {
        private const string ResourceScheme = "res://";
        private const string AddressScheme = "addr://";

        private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

        private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF, 0xE0];

        protected override IEnumerator DoPerformTask(string task, ResultCallback loadedCallback)
        {
            if (task.StartsWith(ResourceScheme, StringComparison.Ordinal))
            {
                yield return PrefabLoader.LoadCoroutine<EngineObject>(
                    task[ResourceScheme.Length..], asset => loadedCallback(new(asset)));
            }
            else if (task.StartsWith(AddressScheme, StringComparison.Ordinal))
            {
                AssetHandle<EngineObject> handle = Assets.LoadAsync<EngineObject>(task[AddressScheme.Length..]);
                yield return handle;
                loadedCallback(new URLLoadResult(handle.Result));
            }
            else if (task.Split(',', 2) is ["data:image/jpeg;base64" or "data:image/png;base64", var data] && Base64.IsValid(data))
            {
                // The validity test above keeps this conversion from throwing. Malformed base64
                // falls through to the web test, which a "data:" address does not pass.
                loadedCallback(Decode(Convert.FromBase64String(data)));
            }
            else if (WebAddress.IsHttp(task))
            {
                WebRequest download = WWWCache.LoadFromCacheOrDownload(task);
                yield return download;
                if (download.Succeeded && Read(task, download) is { Result: not null } loaded)
                {
                    // Only a download that could be read is cached. Read relies on this when it
                    // tries a cached file as an image without looking at its type.
                    WWWCache.AddToCache(download);
                    loadedCallback(loaded);
                }
            }
        }

        /// <summary>
        /// The true flag makes SetupImageFromSprite hand the texture to DestroyableTexture; results
        /// loaded in other ways leave it false.
        /// </summary>
        private static URLLoadResult Decode(byte[] bytes) => Texture.Decode(bytes) is { } texture ? new(texture, true) : default;

        private static URLLoadResult Read(string address, WebRequest download)
        {
            // A file from the cache has lost its content type, but was only kept because it could be read.
            bool isCached = download.Url != address;
            // One sign is enough. For "a.png?v=2" the extension comes out as ".png?v=2" and does
            // not count, so the content type or the leading bytes must decide.
            bool isImage = isCached
                || download.ResponseHeaders.GetValueOrDefault("CONTENT-TYPE") is "image/jpeg" or "image/png"
                || Path.GetExtension(address).ToLowerInvariant() is ".jpg" or ".jpeg" or ".png"
                || download.Bytes.AsSpan().StartsWith(PngSignature)
                || download.Bytes.AsSpan().StartsWith(JpegSignature);
            // When decoding fails, the same bytes are still tried as an asset bundle.
            return isImage && Decode(download.Bytes) is { Result: not null } image ? image : new(MainAsset(address, download.Bytes));
        }

        /// <summary>
        /// Takes the first asset the bundle names. Bytes that make no bundle, or a bundle that
        /// names no assets, give null.
        /// </summary>
        private static EngineObject? MainAsset(string address, byte[] bytes) =>
            AssetBundle.FromBytes(address, bytes) is { } bundle && bundle.AssetNames.FirstOrDefault() is { } first
                ? bundle.Load<EngineObject>(first)
                : null;
    }
}
