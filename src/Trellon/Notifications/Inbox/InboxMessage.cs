/*
 * Turns an inbox message's JSON into an object and back, along with what the player has done with
 * it. GenerateMessage is the way in: it turns away input without an id, then the private
 * constructor reads the fields, the condition and the state, and fills the placeholders last.
 * Availability and forced showing are worked out from state and condition at each call, so their
 * answers can change while the message itself does not.
 */
using System.Globalization;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>One message of the inbox, with what the player has done with it.</summary>
public sealed class InboxMessage : ContentListItem, IComparable<InboxMessage>
{
    private const string DateFormat = "yyyy-MM-dd";

    private readonly Conditional conditional;
    private readonly string originalMessageText;
    /// <summary>
    /// Holds Unread, Read or Deleted and no other value: ReadState filters what comes in, and
    /// Unavailable is only worked out in MessageState.
    /// </summary>
    private InboxMessageState state;

    private InboxMessage(JSONObject json, IReadOnlyList<IdentityProvider> identityProviders)
        : base(json)
    {
        // Keeps the low 32 bits of a larger id instead of throwing: 4294967297 becomes 1.
        ID = unchecked((int)json.GetLongNumber("messageID"));
        // A missing or differently written date becomes the current one, and ToJSON then stores
        // that day.
        MessageDate = DateTime.TryParseExact(json.OptString("messageDate"), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : GameTime.Now.ToLocalTime();
        Title = json.OptString("title", "")!;
        originalMessageText = json.OptString("messageText", "")!;
        Style = json.OptString("style");
        AppAction = json.OptString("appAction");
        ButtonTitle = json.OptString("buttonTitle");
        ForceRead = json.OptBoolean("forceRead");
        ViewConfigurations = json.OptObject("viewConfigurations");
        conditional = new Conditional(json);
        state = ReadState(json.OptString("_internal_state"));
        MessageText = InboxPlaceholders.Replace(originalMessageText, identityProviders);
    }

    public DateTime MessageDate { get; }

    public string Title { get; }

    /// <summary>The text with the player's own values in place of its placeholders.</summary>
    public string MessageText { get; private set; }

    /// <summary>An advertising action that the message's button runs.</summary>
    public string? AppAction { get; }

    public string? ButtonTitle { get; }

    public string? Style { get; }

    public bool ForceRead { get; }

    public JSONObject? ViewConfigurations { get; }

    public bool IsAvailable => state != InboxMessageState.Deleted && conditional.Evaluate();

    public bool IsRead
    {
        get => state == InboxMessageState.Read;
        // Only Unread and Read swap; a Deleted message falls to the last arm and stays Deleted
        // whatever is assigned.
        set => state = state switch
        {
            InboxMessageState.Unread when value => InboxMessageState.Read,
            InboxMessageState.Read when !value => InboxMessageState.Unread,
            _ => state,
        };
    }

    /// <summary>
    /// Deleted wins over a false condition, and a false condition over Unread or Read: a Read
    /// message whose condition fails reports Unavailable, and Read again once it holds.
    /// </summary>
    public InboxMessageState MessageState => state == InboxMessageState.Deleted ? state : IsAvailable ? state : InboxMessageState.Unavailable;

    public bool MustShow => state == InboxMessageState.Unread && ForceRead && IsAvailable;

    /// <summary>A message from its JSON form; none without an object, and none with an error without an id.</summary>
    public static InboxMessage? GenerateMessage(IReadOnlyList<IdentityProvider> identityProviders, JSONObject? json, out string? error)
    {
        error = null;
        if (json is null)
        {
            return null;
        }

        if (!json.ContainsKey("messageID"))
        {
            error = "No message ID";
            return null;
        }

        return new InboxMessage(json, identityProviders);
    }

    public void Delete() => state = InboxMessageState.Deleted;

    public JSONObject? GetViewConfiguration(string elementName) => ViewConfigurations?.OptObject(elementName);

    /// <summary>
    /// Starts from the text as it was read, since MessageText has lost its placeholders after the
    /// first replacement.
    /// </summary>
    public void SetupMessageText(IReadOnlyList<IdentityProvider> identityProviders) =>
        MessageText = InboxPlaceholders.Replace(originalMessageText, identityProviders);

    /// <summary>Keeps what the player did with the message, and its downloaded content while it names the same.</summary>
    public override void MergeWith(ContentListItem other)
    {
        base.MergeWith(other);
        if (other is InboxMessage older)
        {
            // Only the state is taken over here, so a message that the player deleted stays
            // deleted when a new copy of it is merged with the old one.
            state = older.state;
        }
    }

    public override JSONObject ToJSON(JSONObject? obj = null)
    {
        var json = conditional.ToJSON(base.ToJSON(obj));
        json.Add("messageID", ID);
        json.Add("messageDate", MessageDate.ToString(DateFormat, CultureInfo.InvariantCulture));
        json.Add("title", Title);
        json.Add("messageText", MessageText);
        AddIfSet(json, "style", Style);
        AddIfSet(json, "appAction", AppAction);
        AddIfSet(json, "buttonTitle", ButtonTitle);
        // Left out once the message is read or deleted, so a copy loaded from this JSON has
        // ForceRead false and no longer counts for MustShow, even if it is marked unread again.
        if (ForceRead && state is not (InboxMessageState.Read or InboxMessageState.Deleted))
        {
            json.Add("forceRead", true);
        }

        if (ViewConfigurations is not null)
        {
            json.Add("viewConfigurations", ViewConfigurations);
        }

        json.Add("_internal_state", state.ToString());
        return json;
    }

    /// <summary>Newest first; messages of one day by ascending id.</summary>
    public int CompareTo(InboxMessage? other) =>
        other is null ? -1 : other.MessageDate.CompareTo(MessageDate) is not 0 and var byDate ? byDate : ID.CompareTo(other.ID);

    /// <summary>
    /// TryParse also accepts numbers and lists of names, so the result is checked against the three
    /// stored states: "2" gives Read, while "Unread, Read" gives 3 and falls back to Unread, as do
    /// null and unknown names.
    /// </summary>
    private static InboxMessageState ReadState(string? text) =>
        Enum.TryParse<InboxMessageState>(text, out var read) && read is InboxMessageState.Unread or InboxMessageState.Read or InboxMessageState.Deleted
            ? read
            : InboxMessageState.Unread;

    private static void AddIfSet(JSONObject json, string key, string? value)
    {
        if (value is not null)
        {
            json.Add(key, value);
        }
    }
}
