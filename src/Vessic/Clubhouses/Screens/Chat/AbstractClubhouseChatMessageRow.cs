using Network.Chat;
using RedaRuzaRavi;
using Trellon.DependencyInjection;

namespace Network;

/// <summary>One line of the chat log, drawn from a template that its content and sender chose.</summary>
public abstract class AbstractClubhouseChatMessageRow : Component, IInjectOnLoad
{
    [InjectedProperty]
    public VersusGameStarterManager VersusGameStarterManager { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public abstract void SetMessage(Clubhouse clubhouse, ClubhouseChatMessage message);

    /// <summary>Fetches a member of the clubhouse; neither handler runs once the row is gone.</summary>
    protected void ShowMember(Clubhouse clubhouse, string profileId, Action<IClubhouseMember> setUp, Action<BrainCloudFailureData> failed) =>
        clubhouse.FetchMember(profileId, member =>
        {
            if (this.Exists())
            {
                setUp(member);
            }
        }, failure =>
        {
            if (this.Exists())
            {
                failed(failure);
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
