/*
 * Decodes the file's bytes into a texture; a null makes the base class report failure.
 */
using Ormel.Graphics;

namespace RedaRuzaRavi;

/// <summary>Fetches a file as a picture.</summary>
public sealed class OrmelContentDeliveryTextureRequest(string cacheLocation) : OrmelContentDeliveryRequest<Texture>(cacheLocation)
{
    protected override Texture? HandleFileDownload(WebRequest download) => Texture.Decode(download.Bytes);
}
