/*
 * Collects one entry's fields through chained With calls and turns them into the JSON to send.
 * Only the app is needed at the start, and a field that was never set stays null. The e-mail
 * address is checked on the way in, so the entry holds an address that matched the pattern, the
 * empty text, or null if none was given. The device ID is not kept here but read when ToJson runs.
 */
using System.Text.RegularExpressions;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Events;

/// <summary>A player's entry in an event's prize draw.</summary>
public class PlayerDataSubmission(string app)
{
    /// <summary>
    /// One number of an IPv4 address: the first choice takes 0 to 199, leading zeros included, the
    /// second 250 to 255 and the third 200 to 249.
    /// </summary>
    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";

    // Its nested repeats would take a backtracking matcher exponential time on a long, wrong address.
    private static readonly Regex EmailPattern = new(
        $@"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{{1}}|[\w-]{{2,}}))@(({Octet}\.{Octet}\.{Octet}\.{Octet}){{1}}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{{2,4}})$",
        RegexOptions.NonBacktracking);

    private string? eventID;
    private string? playerID;
    private string? userName;
    private string? name;
    private string? email;
    private string? country;

    /// <returns>The address when it is valid, else the empty text.</returns>
    public static string ValidateEmail(string? address) => address is not null && EmailPattern.IsMatch(address) ? address : "";

    public PlayerDataSubmission WithEventID(string? value) => With(out eventID, value);

    public PlayerDataSubmission WithPlayerID(string? value) => With(out playerID, value);

    public PlayerDataSubmission WithUserName(string? value) => With(out userName, value);

    public PlayerDataSubmission WithName(string? value) => With(out name, value);

    /// <summary>
    /// A wrong address does not throw but is stored as the empty text, so a caller that wants to
    /// tell the player must check the result itself.
    /// </summary>
    public PlayerDataSubmission WithEmail(string? value) => With(out email, ValidateEmail(value));

    public PlayerDataSubmission WithCountry(string? value) => With(out country, value);

    public string GetApp() => app;

    public string? GetEventID() => eventID;

    public string? GetPlayerID() => playerID;

    public string? GetUsername() => userName;

    public string? GetName() => name;

    public string? GetEmail() => email;

    public string? GetCountry() => country;

    public JSONObject ToJson() => new Dictionary<string, object?>
    {
        ["app"] = app,
        ["eventID"] = eventID,
        ["playerID"] = playerID,
        ["player"] = new Dictionary<string, object?>
        {
            ["userName"] = userName,
            ["name"] = name,
            ["emailAddress"] = email,
            ["deviceID"] = DeviceUID.GetStandardDeviceID(),
            ["country"] = country,
        },
    }.DictionaryToJSON();

    /// <summary>
    /// The out parameter lets one helper assign whichever field the caller names. Returning this
    /// keeps the chain on the same object.
    /// </summary>
    private PlayerDataSubmission With(out string? field, string? value)
    {
        field = value;
        return this;
    }
}
