/*
 * Writes the binary replies that the team-play tests have their server send. A segment is a type
 * byte, a four-byte length and a payload, and chained calls append segments in the order they are
 * made. Payload fields carry no names, so their order and width must match what the client reads.
 * Tournament returns a writer, which serves inside Schedule or as a segment's whole payload.
 */
using Trellon.Pelmar.TeamPlay;
using Trellon.Util;

namespace Trellon.Tests.Backend.TeamPlay;

/// <summary>Builds the segments of a team-play reply.</summary>
public sealed class Reply
{
    /// <summary>
    /// Midnight yesterday: a tournament of the default three days has begun and ends at midnight
    /// two days from today, so it counts as running.
    /// </summary>
    public static DateTime Start => TimeUtil.BestGuessCurrentDateTime.Date.AddDays(-1);

    private readonly MemoryStream content = new();

    public byte[] Bytes() => content.ToArray();

    public Reply Segment(int type, Action<ExtendedDataOutputStream> write)
    {
        // The payload is built apart because its length goes in front of it. The writer is
        // disposed before the bytes are taken, so nothing stays buffered.
        using var payload = new MemoryStream();
        using (var output = new ExtendedDataOutputStream(payload))
        {
            write(output);
        }

        var bytes = payload.ToArray();
        content.WriteByte((byte)type);
        // The length goes highest byte first: 300 bytes give 0, 0, 1, 44.
        content.Write([(byte)(bytes.Length >> 24), (byte)(bytes.Length >> 16), (byte)(bytes.Length >> 8), (byte)bytes.Length]);
        content.Write(bytes);
        return this;
    }

    public Reply Error(string text) => Segment(1, output => output.WriteUTF(text));

    public Reply Profile(ulong id, ulong clan, string name, string profile) => Segment(3, output =>
    {
        output.WriteUnsignedLong(id);
        output.WriteUnsignedLong(clan);
        output.WriteLong(0);
        output.WriteUTF(name);
        output.WriteBoolean(true);
        output.WriteByte((int)SocialNetwork.Facebook);
        output.WriteUTF("fb-" + id);
        output.WriteBoolean(true);
        output.WriteByte(0);
        output.WriteLong(3);
        output.WriteUTF(profile);
        output.WriteLong(TeamPlayTime.ToMillis(Start));
        foreach (var count in new[] { 1, 2, 3, 4 })
        {
            output.WriteInt(count);
        }
    });

    /// <summary>A full schedules segment: one schedule of the given tournaments.</summary>
    public Reply Schedule(long id, params Action<ExtendedDataOutputStream>[] tournaments) => Segment(4, output =>
    {
        output.WriteLong(id);
        output.WriteInt(1);
        output.WriteUTF("{\"name\":\"Spring\"}");
        foreach (var tournament in tournaments)
        {
            tournament(output);
        }

        // No count of tournaments is written. These zeros stand where the id of a further
        // tournament, and then of a further schedule, would be.
        output.WriteLong(0);
        output.WriteLong(0);
    });

    public static Action<ExtendedDataOutputStream> Tournament(long id, byte state, ulong? clan = null, int daysLong = 3) => output =>
    {
        output.WriteLong(id);
        output.WriteLong(TeamPlayTime.ToMillis(Start));
        output.WriteLong(TeamPlayTime.ToMillis(Start.AddDays(daysLong)));
        output.WriteInt(50);
        output.WriteByte(state);
        output.WriteByte((int)TournamentScoringType.TotalScore);
        output.WriteLong(12345);
        output.WriteUTF("{}");
        output.WriteInt(7);
        output.WriteBoolean(clan is not null);
        // Without a clan argument the player has not joined and the part below is left out. A clan
        // of 0 means joined without a clan: the client then has a player score but no clan score.
        if (clan is { } clanID)
        {
            output.WriteUnsignedLong(clanID);
            output.WriteLong(5);
            output.WriteLong(900);
            output.WriteLong(4000);
            // The client takes the first number, 2, as the clan's rank and the fifth, 40, as the
            // player's overall rank. The 900 and 4000 above are the player's and the clan's
            // scores.
            foreach (var rank in new[] { 2, 1, 3, 0, 40, -5 })
            {
                output.WriteInt(rank);
            }

            output.WriteByte(0);
            output.WriteByte((int)TrophyType.ClanWin);
            output.WriteByte(0);
        }
    };
}
