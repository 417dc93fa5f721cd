namespace GamePlay;

// TODO(play): the rest of the golfer
/// <summary>The local golfer.</summary>
public interface IVodiPlayer
{
    VodiBag GetVodiBag();

    IBallHandler GetBallHandler();

    GameRecord GetGameRecord();
}
