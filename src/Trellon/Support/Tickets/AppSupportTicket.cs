/*
 * Builds the JSON object of a ticket from a filled-in request. ToJson adds the text fields through
 * Put, which drops those that are null, and then the lists, which Texts turns into JSON arrays.
 */
using Trellon.Util;

namespace Trellon.Support;

/// <summary>The ticket as the help desk reads it: its fixed keys first, the optional ones when set, then the files and errors.</summary>
internal static class AppSupportTicket
{
    /// <summary>
    /// The attachments come from the keys argument; the request's own file paths are not read here.
    /// </summary>
    public static JSONObject ToJson(AppSupportSubmitRequest request, List<string> keys, List<string> errors)
    {
        var ticket = new JSONObject();
        Put(ticket, "email", request.Email);
        Put(ticket, "game", request.Game);
        Put(ticket, "platform", PlatformUtil.GetPlatformString());
        Put(ticket, "appVersion", request.AppVersion);
        Put(ticket, "device", request.Device);
        Put(ticket, "osVersion", request.OSVersion);
        Put(ticket, "subject", request.Subject);
        Put(ticket, "message", request.Message);
        Put(ticket, "name", request.Name);
        Put(ticket, "pelmarID", request.PelmarID);
        // The key names of the two device identifiers are supplied by PlatformUtil, not fixed
        // here.
        Put(ticket, PlatformUtil.GetDeviceIDName(), request.DeviceID);
        Put(ticket, PlatformUtil.GetAdIDName(), request.AdID);
        Put(ticket, "loginID", request.LoginID);
        Put(ticket, "remoteRevision", request.RemoteRevision);
        // Written even when there are no files, as an empty array, unlike the errors.
        ticket.Add("attachments", new JSONValue(Texts(keys)));
        if (errors.Count > 0)
        {
            ticket.Add("errors", new JSONValue(Texts(errors)));
        }

        return ticket;
    }

    private static JSONArray Texts(List<string> texts) => new(texts.Select(text => new JSONValue(text)));

    private static void Put(JSONObject ticket, string key, string? value)
    {
        // Only null is skipped; an empty text still gets its key.
        if (value is not null)
        {
            ticket.Add(key, new JSONValue(value));
        }
    }
}
