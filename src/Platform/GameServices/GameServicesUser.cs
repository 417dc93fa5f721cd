using Ormel.Graphics;

namespace Platform.GameServices;

/// <summary>A player as the game services know them: an id, a name and a picture, which may arrive later than the rest.</summary>
public sealed class GameServicesUser(string id, string name)
{
    public string Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>None until it has loaded.</summary>
    public Texture? Image { get; internal set; }
}
