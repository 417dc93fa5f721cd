namespace Vessic.Scenes;

public static partial class Kit
{
    /// <summary>A ringed portrait into which code loads a player's avatar.</summary>
    public static AvatarImage Portrait(float size)
    {
        var portrait = new AvatarImage { Image = Picture(size * 0.9f, size * 0.9f) };
        return Avatar(size, portrait.Image).SceneObject.Add(portrait);
    }
}
