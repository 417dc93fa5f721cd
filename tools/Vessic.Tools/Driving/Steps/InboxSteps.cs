using Ormel.UI;

namespace Vessic.Tools;

/// <summary>Steps through the inbox: the mail button's count, the list and a message's own controls.</summary>
public static class InboxSteps
{
    extension(GameDriver game)
    {
        /// <summary>The count on the mail button; 0 while it shows none.</summary>
        public int UnreadMail => game.Find("Unread Badge") is { ActiveInHierarchy: true } badge && badge.GetInChildren<Label>() is { } count
            ? int.Parse(count.Text.TrimEnd('+'), System.Globalization.CultureInfo.InvariantCulture)
            : 0;

        public void OpenInbox()
        {
            game.Tap("Inbox Button");
            game.WaitUntil(() => game.Find("Inbox Messages") is not null);
            game.Wait(0.6f);
        }

        public bool ShowsMessage(int id) => game.Find($"Inbox Message {id}") is { ActiveInHierarchy: true };

        /// <summary>Taps a message's title, which opens or closes its text.</summary>
        public void ToggleMessage(int id)
        {
            game.Tap(Part(game, id, "Message Heading"));
            game.Wait(0.3f);
        }

        public void TapInMessage(int id, string name)
        {
            game.Tap(Part(game, id, name));
            game.Wait(0.3f);
        }
    }

    private static SceneObject Part(GameDriver game, int id, string name)
    {
        game.WaitUntil(() => game.ShowsMessage(id), what: $"message {id}");
        return game.Find($"Inbox Message {id}")!.SelfAndDescendants().FirstOrDefault(each => each.Name == name)
            ?? throw new DriverException($"Message {id} has no '{name}'.");
    }
}
