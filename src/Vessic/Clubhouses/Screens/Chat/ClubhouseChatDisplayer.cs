using System.Globalization;
using Menu;
using Network.Chat;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Network;

/// <summary>
/// The current clubhouse's chat as a log grouped by day, newest at the bottom, and the field the player writes in. It follows
/// the player's clubhouse: a new one brings a new chat and its fresh history.
/// </summary>
public class ClubhouseChatDisplayer : Component, IInjectOnLoad
{
    public ClubhouseChatDayRow FirstDay = null!;
    public TextField ChatField = null!;
    public SceneObject Loading = null!;
    public Label CharacterCount = null!;
    public ScrollView? Scroll;
    public SceneObject? InputRow;

    private ClubhouseChat? chat;
    private ClubhouseChatDayRow? lastDay;
    private bool followingNewest = true;
    private Vec2 laidOutHeights;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public bool SendingMessage { get; private set; }

    public void UpdateCharacterCount() =>
        CharacterCount.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", ChatField.Text.Length, ChatField.CharacterLimit);

    public void SendChatMessage(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || chat is null)
        {
            return;
        }

        if (SendingMessage)
        {
            ToastManager.PopToast("Please wait...");
            return;
        }

        SendingMessage = true;
        chat.SendMessage(text, OnMessageSent, OnMessageFailed);
        ChatField.Text = "";
    }

    /// <summary>Sends what the field holds, for the send button beside it.</summary>
    public void SendTypedMessage() => SendChatMessage(ChatField.Text);

    public void OnMessageSent() => SendingMessage = false;

    public void OnMessageFailed(BrainCloudFailureData failure)
    {
        _ = failure;
        SendingMessage = false;
        ToastManager.PopToast("Couldn't send message");
    }

    public void ResetChat()
    {
        ClearChatLogs();
        Loading.SetActive(true);
        SetInputShown(false);
        chat?.MessagesReceived -= MessagesReceived;
        if (Clubhouse.CurrentClubhouse is { } current)
        {
            chat = current.Chat;
            chat.MessagesReceived += MessagesReceived;
        }
    }

    public void ClubhouseChanged()
    {
        if (!ReferenceEquals(Clubhouse.CurrentClubhouse?.Chat, chat))
        {
            ResetChat();
        }
    }

    public void ClearChatLogs()
    {
        foreach (var day in FirstDay.Transform.Parent!.Children.Select(child => child.SceneObject.Get<ClubhouseChatDayRow>()).OfType<ClubhouseChatDayRow>().ToList())
        {
            if (!ReferenceEquals(day, FirstDay))
            {
                // Hidden first: the rows go only at the end of the frame, and the log laid out before then skips them.
                day.SceneObject.SetActive(false);
                day.SceneObject.Destroy();
            }
        }

        lastDay = null;
    }

    public void MessagesReceived(bool realtime, ClubhouseChatMessage[] messages)
    {
        if (!realtime)
        {
            Loading.SetActive(false);
            SetInputShown(true);
            ClearChatLogs();
        }

        foreach (var message in messages)
        {
            AddMessage(message, messages);
        }

        if (messages.Length > 0)
        {
            ScrollToNewest();
            ThreadingUtil.Instance.RunLater(ScrollToNewest);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Clubhouse.CurrentClubhouseChanged += ClubhouseChanged;
        ChatField.Submitted += SendChatMessage;
        ChatField.ValueChanged += _ => UpdateCharacterCount();
        FirstDay.SceneObject.SetActive(false);
        ChatField.CharacterLimit = ClubhouseChat.MaxMessageLength;
        UpdateCharacterCount();
        Scroll?.ValueChanged += OnScrolled;
        ResetChat();
    }

    protected override void OnDestroy()
    {
        chat?.MessagesReceived -= MessagesReceived;
        Clubhouse.CurrentClubhouseChanged -= ClubhouseChanged;
        Scroll?.ValueChanged -= OnScrolled;
        base.OnDestroy();
    }

    private void AddMessage(ClubhouseChatMessage message, ClubhouseChatMessage[] batch)
    {
        if (Clubhouse.CurrentClubhouse is not { } clubhouse)
        {
            return;
        }

        var date = message.SentTime.Date;
        if (lastDay is null || lastDay.DisplayedDate.Date != date)
        {
            var after = (lastDay ?? FirstDay).Transform.SiblingIndex;
            lastDay = DI.Instantiate(FirstDay, FirstDay.Transform.Parent);
            lastDay.Transform.SiblingIndex = after + 1;
            lastDay.DisplayedDate = date;
            lastDay.SceneObject.SetActive(true);
        }

        lastDay.AddChatMessage(clubhouse, message, batch);
    }

    /// <summary>Shows the newest line; again once the page's layout has settled, which may have resized the log.</summary>
    private void ScrollToNewest()
    {
        if (this.Exists() && Scroll is not null)
        {
            Layout.Rebuild(Scroll.Content);
            Scroll.VerticalNormalizedPosition = 0;
            followingNewest = true;
        }
    }

    /// <summary>
    /// Rows grow after they are placed (a shared replay names its player once the clubhouse has answered) and a page out of
    /// view is laid out again when it shows, which may resize the log and its view: while the log shows its newest line it
    /// keeps showing it, until the player scrolls back.
    /// </summary>
    private void OnScrolled(Vec2 position)
    {
        var heights = new Vec2(Scroll!.Content.Height, Scroll.View.Height);
        if (Vec2.Distance(heights, laidOutHeights) > 0.5f)
        {
            laidOutHeights = heights;
            if (followingNewest)
            {
                Scroll.VerticalNormalizedPosition = 0;
            }

            return;
        }

        followingNewest = position.Y <= 0.01f;
    }

    private void SetInputShown(bool shown) => (InputRow ?? ChatField.SceneObject).SetActive(shown);
}
