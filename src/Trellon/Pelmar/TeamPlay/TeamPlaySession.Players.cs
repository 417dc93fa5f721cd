/*
 * Sends the operations on player records: registering, updating, looking up, checking and logging
 * in. Each hands APICall a writer for the request fields and a reader for the reply. The order of
 * the writes is the wire format, so it can't change on this side alone. The reader goes through
 * ReadReply, which takes errors and headers itself and passes the profile and schedule segments
 * back here. When an exchange fails, the reader still runs, on a null reply, to build the response
 * that will hold the error.
 */
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>The operations of the local player and of player profiles.</summary>
public sealed partial class TeamPlaySession
{
    /// <summary>
    /// The writer reads the captured player's fields when the exchange builds the body, not when
    /// this method is called, so a change made before then is sent too.
    /// </summary>
    internal void Register(string playerKey, TeamPlayCallback<LocalPlayer>? callback)
    {
        var player = LocalPlayer;
        APICall("register", NoActionRequirement, CallbackAdapter.Adapt(callback), output =>
        {
            output.WriteUTF(playerKey);
            output.WriteUTF(player.Name);
            output.WriteLong(1);
            output.WriteBoolean(player.DisplaySocialImage);
            WriteSocialNetworks(output, player);
            output.WriteUTF(player.RawProfileData);
            output.WriteUnsignedLong(RequestParameters.Instance.UserID);
            output.WriteBoolean(player.TestPlayer);
        }, reply => ReadReply(reply, new Response<LocalPlayer>(), (segment, response) =>
        {
            if (segment.Type == ResponsePlayerProfile)
            {
                using var input = segment.OpenStream();
                LocalPlayer.PlayerKey = playerKey;
                // Just the leading id is taken; the rest of the profile segment stays unread.
                LocalPlayer.PlayerID = input.ReadUnsignedLong();
                LocalPlayer.RegistrationState = LocalPlayerRegistrationState.ExistingPlayer;
                response.Value = LocalPlayer;
            }
        }));
    }

    internal void UpdateProfile(TeamPlayCallback<LocalPlayer>? callback)
    {
        // The check runs before the call is queued, because the body names the player by id and
        // key.
        RequireRegistered("Local player must be logged in before you can update their profile.");
        var player = LocalPlayer;
        APICall("updateProfile", NoActionRequirement, CallbackAdapter.Adapt(callback), output =>
        {
            output.WriteUnsignedLong(player.PlayerID);
            output.WriteUTF(player.PlayerKey);
            output.WriteUTF(player.Name);
            output.WriteBoolean(player.DisplaySocialImage);
            WriteSocialNetworks(output, player);
            output.WriteUTF(player.RawProfileData);
            output.WriteUnsignedLong(RequestParameters.Instance.UserID);
        }, reply => ReadReply(reply, new Response<LocalPlayer>(), (segment, response) =>
        {
            if (segment.Type == ResponsePlayerProfile)
            {
                ParsePlayerProfile(segment, 0, initialising: false, response.ResponseTime);
                // The parser's declared result is Player, so the LocalPlayer for the callback
                // comes from the session.
                response.Value = LocalPlayer;
            }
        }));
    }

    /// <summary>A player by team-play id, or, with a network and a non-empty id there, by social network id.</summary>
    internal void GetPlayerProfile(ulong playerID, SocialNetwork? network, string socialNetworkID, long scheduleID, long tournamentID, string actionRequirement, TeamPlayCallback<Player>? callback) =>
        APICall("getPlayerProfile", actionRequirement, CallbackAdapter.Adapt(callback), output =>
        {
            // Both forms start with an id and a network byte. GameCenter with id "abc" gives 0, 3,
            // "abc"; player 42 gives 42, 0 and no text, as network values start at 1 and 0 is free
            // to mean none.
            if (network is { } social && socialNetworkID != "")
            {
                output.WriteLong(0);
                output.WriteByte((int)social);
                output.WriteUTF(socialNetworkID);
            }
            else
            {
                output.WriteUnsignedLong(playerID);
                output.WriteByte(0);
            }

            output.WriteLong(scheduleID);
            output.WriteLong(tournamentID);
        }, reply => ReadReply(reply, new Response<Player>(), (segment, response) =>
        {
            if (segment.Type == ResponsePlayerProfile)
            {
                // The clan id in the profile is stored under the tournament asked about.
                response.Value = ParsePlayerProfile(segment, tournamentID, initialising: false, response.ResponseTime);
            }
        }));

    private void CheckRegistered(string playerKey, TeamPlayCallback<LocalPlayer>? callback) =>
        APICall("checkRegistered", NoActionRequirement, CallbackAdapter.Adapt(callback), output => output.WriteUTF(playerKey), reply =>
        {
            var response = ReadReply(reply, new Response<LocalPlayer>(LocalPlayer, default, TimeUtil.BestGuessCurrentDateTime, null), (segment, response) =>
            {
                if (segment.Type == ResponsePlayerProfile)
                {
                    ParsePlayerProfile(segment, 0, initialising: true, response.ResponseTime);
                    LocalPlayer.PlayerKey = playerKey;
                    MakeTournamentsStale(DateTime.MinValue);
                }

                ReadSchedulesOf(segment, response);
            });
            // Reading a profile can put another object in place as the local player, so the value
            // is taken again after the segments.
            response.Value = LocalPlayer;
            // Only an error in the reply itself counts here. Failed sets its error after this code
            // has returned, so a lost connection does not make the player a new one.
            if (response.ErrorType == ErrorType.PlayerNotFound)
            {
                LocalPlayer.RegistrationState = LocalPlayerRegistrationState.NewPlayer;
            }

            return response;
        });

    private void LogIn(string playerKey, ulong playerID, DateTime notificationTime, TeamPlayCallback<LocalPlayer>? callback) =>
        APICall("login", NoActionRequirement, CallbackAdapter.Adapt(callback), output =>
        {
            output.WriteUnsignedLong(playerID);
            output.WriteUTF(playerKey);
            output.WriteLong(TeamPlayTime.ToMillis(notificationTime));
        }, reply =>
        {
            var response = ReadReply(reply, new Response<LocalPlayer>(LocalPlayer, default, TimeUtil.BestGuessCurrentDateTime, null), (segment, response) =>
            {
                if (segment.Type == ResponsePlayerProfile)
                {
                    ParsePlayerProfile(segment, 0, initialising: true, response.ResponseTime);
                    MakeTournamentsStale(notificationTime);
                }

                ReadSchedulesOf(segment, response);
            });
            if (response.ErrorType == ErrorType.PlayerNotFound)
            {
                LocalPlayer.RegistrationState = LocalPlayerRegistrationState.NewPlayer;
                // The server knows no player for the id and key just sent, so the id is dropped
                // with the state.
                LocalPlayer.PlayerID = 0;
            }

            return response;
        });

    private void ReadSchedulesOf(Util.ResponseObject segment, Response response)
    {
        if (segment.Type == TournamentSchedules)
        {
            // The 0 chooses the form that holds any number of schedules.
            ParseTournamentSchedules(segment, 0, response.ResponseTime);
        }
    }
}
