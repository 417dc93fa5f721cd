using System.Globalization;

namespace Trellon.Util;

/// <summary>The JSON form in which notifications go to the device's bridge and come back from it.</summary>
public static class LocalNotificationJson
{
    /// <summary>The notification as the bridge takes it; a cancel request carries no picture.</summary>
    public static string Write(LocalNotification notification, string? image)
    {
        var json = new JSONObject
        {
            { "fireDate", WholeSeconds(notification.FireDate) * 1000 },
            { "repeatInterval", RepeatText(notification.RepeatInterval) },
            { "title", notification.Title },
            { "body", notification.Body },
        };
        if (notification.UserInfo is { } info)
        {
            json.Add("extras", UserInfoText(info));
        }

        json.Add("channel", notification.Channel);
        if (image is not null)
        {
            json.Add("image", image);
        }

        return json.ToString();
    }

    /// <summary>The user info as compact JSON object text.</summary>
    public static string UserInfoText(Dictionary<string, object?> info) => info.ToJson();

    /// <summary>A member's name, or the number when no member has the value.</summary>
    public static string RepeatText(CalendarUnit unit) =>
        Enum.IsDefined(unit) && unit != CalendarUnit.None ? unit.ToString() : ((int)unit).ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills a notification that the bridge reported, with the defaults for what it left out.</summary>
    public static void Read(JSONObject json, LocalNotification into, string productName)
    {
        into.FireDate = DateTime.UnixEpoch.AddMilliseconds(json.OptLongNumber("fireDate"));
        into.RepeatInterval = (CalendarUnit)json.OptLongNumber("repeatInterval");
        into.Title = json.OptString("title", "");
        into.Body = json.OptString("body", "");
        into.UserInfo = JSONObject.Parse(json.OptString("extras", "{}"))?.ToDictionary();
        into.Channel = json.OptString("channel", productName);
        into.BadgeNumber = (int)json.OptLongNumber("badge", -1);
    }

    private static long WholeSeconds(DateTime moment) =>
        (long)Math.Truncate((moment.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);
}
