/*
 * Creates a link by packing the texts and the flags into one record and awaiting the link service,
 * whose answer is logged and returned. The flags become a JSON object of strings, the form that
 * DynamicLinksProcessorHalvex.ProcessContents reads back.
 */
using System.Text.Json;
using Trellon.Util.Net;

namespace Network;

/// <summary>Makes links through the in-house link service, the flags written as the link's metadata.</summary>
public class DynamicLinksGeneratorHalvex(IHalvexDynamicLinksService linkService) : DynamicLinksGenerator
{
    public override async Task<string> CreateLinkAsync(Dictionary<string, string> flags, string title, string description, string imageUrl, string tag)
    {
        var record = new HalvexDynamicLinksService.LinkData
        {
            title = title,
            description = description,
            imageUrl = imageUrl,
            metadata = JsonSerializer.Serialize(flags),
        };
        var link = await linkService.CreateLinkAsync(record, tag);
        EngineLog.Info("link received: " + link);
        return link;
    }
}
