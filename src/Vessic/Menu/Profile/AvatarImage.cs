namespace Menu;

// TODO(profile): custom backgrounds, rank frames and friends' pictures
/// <summary>Shows a player's avatar.</summary>
public class AvatarImage : Component
{
    public Image Image = null!;

    public void LoadAvatar(Avatar avatar, string? userId = null, int overriddenRank = -1) => avatar.LoadSprite(Image);
}
