namespace Network;

/// <summary>Groups of objects shown only to members of one rank; an object listed under several ranks shows for each.</summary>
[Serializable]
public class ClubhouseRankGameObjectSetActivation
{
    public Container[] Options = [];

    public void Init(IClubhouseMember member)
    {
        foreach (var container in Options.Where(container => container.Role != member.MemberRank))
        {
            container.SetAllActive(false);
        }

        foreach (var container in Options.Where(container => container.Role == member.MemberRank))
        {
            container.SetAllActive(true);
        }
    }

    public void Init(Clubhouse? clubhouse)
    {
        if (clubhouse?.LocalMember is { } local)
        {
            Init(local);
        }
    }

    public void SetAllActive(bool active) => Array.ForEach(Options, container => container.SetAllActive(active));

    /// <summary>The objects of one rank.</summary>
    [Serializable]
    public class Container
    {
        public SceneObject[] GameObjects = [];
        public ClubhouseMemberRank Role;

        public void SetAllActive(bool active) => Array.ForEach(GameObjects, shown => shown.SetActive(active));
    }
}
