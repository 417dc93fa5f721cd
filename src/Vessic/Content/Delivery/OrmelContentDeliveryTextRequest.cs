/*
 * Hands the downloaded or cached file's text to the base class unchanged.
 */
namespace RedaRuzaRavi;

/// <summary>Fetches a file as text.</summary>
public sealed class OrmelContentDeliveryTextRequest(string cacheLocation) : OrmelContentDeliveryRequest<string>(cacheLocation)
{
    protected override string HandleFileDownload(WebRequest download) => download.Text;
}
