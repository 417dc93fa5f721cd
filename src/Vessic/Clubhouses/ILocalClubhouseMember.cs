using Network.Data;

namespace Network;

/// <summary>The player as a member of their own clubhouse, with the rights that their rank gives.</summary>
public interface ILocalClubhouseMember : IClubhouseMember
{
    bool CanAdministrate { get; }

    void ReleaseOwnership();

    bool CanChangeRank(IClubhouseMember target, bool up);

    bool CanKick(IClubhouseMember target);

    void Initialize(Clubhouse clubhouse, ClubhouseMemberData member);
}
