using System.Globalization;
using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>
/// A tournament as the service lists it. Its settings travel untouched in <see cref="metadata"/>. Like every reply body of
/// the service, it carries the error members.
/// </summary>
public class TournamentInfo : DefaultErrorResponse
{
    [Optional]
    public string tournamentID = "";

    [Optional]
    public string startDateTime = "";

    [Optional]
    public string endDateTime = "";

    /// <summary>Carried, but the game ranks by the measure in its settings.</summary>
    [Optional]
    public string? metricType;

    [Optional]
    public Dictionary<string, object?>? metadata;

    [DoNotSerialize]
    public DateTime StartDateTime { get; private set; }

    [DoNotSerialize]
    public DateTime EndDateTime { get; private set; }

    /// <summary>Moves the service's times onto this device's clock, as far from its now as they were from the server's.</summary>
    public void SetupTimeOffset(DateTime serverTime, DateTime localTime)
    {
        var offset = serverTime == default ? TimeSpan.Zero : localTime.ToUniversalTime() - serverTime.ToUniversalTime();
        StartDateTime = Parse(startDateTime) + offset;
        EndDateTime = Parse(endDateTime) + offset;
    }

    private static DateTime Parse(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime();
}
