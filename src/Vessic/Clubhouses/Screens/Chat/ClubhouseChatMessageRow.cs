using System.Globalization;
using Menu;
using Network.Chat;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Ui;
using Trellon.Util;

namespace Network;

/// <summary>
/// A line of text: the player's own, another member's, or one the backend wrote about the clubhouse. What other players wrote
/// is shown as plain text, never as markup; the time beside it counts up as the line ages.
/// </summary>
public class ClubhouseChatMessageRow : AbstractClubhouseChatMessageRow
{
    private static readonly string[] NamedTails = ["has joined the clubhouse", "has left the clubhouse", "created the clubhouse"];

    public Label Text = null!;
    public Label Time = null!;
    public Label? SenderName;
    public Color PositiveMessage;
    public Color NegativeMessage;
    public ClubhouseMemberButton? MemberButton;

    private DateTime _sentTime;
    private string chatMessageFromName = "";
    private object? timeReceipt;

    public override void SetMessage(Clubhouse clubhouse, ClubhouseChatMessage message)
    {
        chatMessageFromName = NameReplacer.Shown(message.from.name, message.from.name);
        // Skin tones and the genders of joined emoji would show as pictures of their own beside the emoji.
        Text.Text = MarkupText.Plain(Qel_EmojiSupport.Filter(FilterMessage(message.Content.Text)));
        SenderName?.Text = MarkupText.Plain(chatMessageFromName);
        if (MemberButton is not null && message.from.id.Length > 0)
        {
            MemberButton.PlayerName?.Text = MarkupText.Plain(chatMessageFromName);
            ShowMember(clubhouse, message.from.id, SetupMember, _ => SetBlank());
        }

        var positivity = message.Content.Positivity;
        if (positivity == ClubhouseChatMessageContent.PositivityLevel.Negative)
        {
            Text.Color = NegativeMessage;
        }
        else if (positivity == ClubhouseChatMessageContent.PositivityLevel.Positive)
        {
            Text.Color = PositiveMessage;
        }

        _sentTime = message.SentTime.ToLocalTime();
        StopSettingTime();
        StartSettingTime();
    }

    /// <summary>How long ago, in the largest whole unit: "Just now", "5 minutes ago", "1 day ago".</summary>
    public static string GenerateTime(double value, string unit)
    {
        var count = (long)Math.Truncate(value);
        var format = count == 1 ? "{0:N0} {1} ago" : "{0:N0} {1}s ago";
        return string.Format(CultureInfo.CurrentCulture, format, count, unit);
    }

    /// <summary>The time text for a line sent at one local time, seen at another, and how long it holds.</summary>
    public static (string Text, TimeSpan Holds) TimeText(DateTime sent, DateTime now)
    {
        var span = now - sent;
        if (now.Date != sent.Date)
        {
            return (GenerateTime((now.Date - sent.Date).TotalDays, "day"), now.Date.AddDays(1).AddSeconds(1) - now);
        }

        if (span < TimeSpan.FromMinutes(1))
        {
            return ("Just now", TimeSpan.FromSeconds(15));
        }

        return span < TimeSpan.FromHours(1)
            ? (GenerateTime(span.TotalMinutes, "minute"), TimeSpan.FromSeconds(60))
            : (GenerateTime(span.TotalHours, "hour"), TimeSpan.FromSeconds(3600));
    }

    protected override void OnDestroy()
    {
        StopSettingTime();
        base.OnDestroy();
    }

    private string FilterMessage(string text)
    {
        foreach (var tail in NamedTails)
        {
            text = ReplaceNameInMessage(text, tail);
        }

        return VideDizora.NaughtyNames.FilterMessage(text);
    }

    private string ReplaceNameInMessage(string text, string tail)
    {
        if (!text.EndsWith(tail, StringComparison.Ordinal))
        {
            return text;
        }

        NameReplacer.CheckNameReplacement(text[..^tail.Length].Trim(), out var name);
        return name + " " + tail;
    }

    private void StartSettingTime()
    {
        if (!this.Exists())
        {
            return;
        }

        timeReceipt = SceneObject.ActiveInHierarchy
            ? ThreadingUtil.Instance.RunLater(SetTime)
            : ThreadingUtil.Instance.RunLater(StartSettingTime, 0.1f);
    }

    private void SetTime()
    {
        if (!this.Exists())
        {
            return;
        }

        var (text, holds) = TimeText(_sentTime, GameTime.Now.ToLocalTime());
        Time.Text = text;
        timeReceipt = ThreadingUtil.Instance.RunLater(SetTime, (float)holds.TotalSeconds);
    }

    private void StopSettingTime()
    {
        ThreadingUtil.Instance.CancelRunLater(timeReceipt);
        timeReceipt = null;
    }

    /// <summary>The sender's avatar and name on the line, once the clubhouse has them.</summary>
    public void SetupMember(IClubhouseMember member)
    {
        if (MemberButton is { PlayerAvatarImage: { } image } button)
        {
            image.Enabled = true;
            button.Setup(member, null, null);
        }
    }

    private void SetBlank()
    {
        if (MemberButton?.PlayerAvatarImage is { } image)
        {
            VideDizora.PlayerAvatars.Unselected.LoadSprite(image);
        }
    }
}
