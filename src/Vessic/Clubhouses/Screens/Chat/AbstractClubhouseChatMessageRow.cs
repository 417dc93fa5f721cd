using Network.Chat;

namespace Network;

/// <summary>One line of the chat log, drawn from a template that its content and sender chose.</summary>
public abstract class AbstractClubhouseChatMessageRow : Component, IInjectOnLoad
{
    public VersusGameStarterManager VersusGameStarterManager { get; set; } = null!;

    public INameReplacer NameReplacer { get; set; } = null!;

    public VideDizora VideDizora { get; set; } = null!;

    public abstract void SetMessage(Clubhouse clubhouse, ClubhouseChatMessage message);

    /// <summary>Sets up a member's button once the clubhouse has the member, or runs the fallback on a failure.</summary>
    protected void ShowMember(Clubhouse clubhouse, string profileId, ClubhouseMemberButton? button, Action failed) =>
        clubhouse.FetchMember(profileId, member =>
        {
            if (this.Exists() && button is not null)
            {
                button.Setup(member, null, null);
            }
        }, _ =>
        {
            if (this.Exists())
            {
                failed();
            }
        });

    protected void HideRow()
    {
        if (this.Exists())
        {
            SceneObject.SetActive(false);
        }
    }
}
