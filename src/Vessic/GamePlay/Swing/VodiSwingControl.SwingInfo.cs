using RedaRuzaRavi;

namespace GamePlay;

public partial class VodiSwingControl
{
    /// <summary>A golfer's stance: the club, the ball and the aim.</summary>
    public struct SwingInfo
    {
        public VodiBag VodiBag;
        public IBallHandler BallHandler;
        public bool IsOnTee;
        public ClubItem CurrentClub;

        /// <summary>Strokes played before this one.</summary>
        public int StrokeCount;

        /// <summary>In degrees; 0 faces +z.</summary>
        public float TurnAngle;

        /// <summary>Where the ball was grabbed: x is sideways and z is top or back.</summary>
        public Vec3 TouchSpin;

        /// <summary>Without a camera and a meter, the aim and the spin are left for the caller to set.</summary>
        public static SwingInfo GetForPlayer(GameContext context)
        {
            GameContextGameManagement hole = context.GameManagement;
            IBallHandler ball = hole.VodiPlayer.GetBallHandler();
            return new SwingInfo
            {
                VodiBag = hole.VodiPlayer.GetVodiBag(),
                BallHandler = ball,
                IsOnTee = ball.GetIsOnTee(context),
                CurrentClub = hole.VodiPlayer.GetVodiBag().GetCurrentClub(),
                StrokeCount = hole.VodiPlayer.GetGameRecord().StrokeCount,
                TurnAngle = hole.VodiViewControl?.TurnAngle ?? 0f,
                TouchSpin = hole.VodiSwingUI?.TouchSpinMod.ToGround() ?? Vec3.Zero,
            };
        }
    }
}
