namespace Network;

/// <summary>Makes a shareable link that carries a table of flags.</summary>
public class DynamicLinksGenerator
{
    public virtual Task<string> CreateLinkAsync(Dictionary<string, string> flags, string title, string description, string imageUrl, string tag) =>
        throw new NotImplementedException();
}
