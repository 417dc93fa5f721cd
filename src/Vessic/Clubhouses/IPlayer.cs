namespace Network;

// TODO(clubhouses): the rest of the profile
/// <summary>Another player.</summary>
public interface IPlayer
{
    string Name { get; }

    string? ProfileId => null;

    string? AvatarId => null;
}
