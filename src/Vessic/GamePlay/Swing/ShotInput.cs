namespace GamePlay;

/// <summary>How a ball is struck, as against the stance it is struck from.</summary>
/// <param name="Power">1 is a full swing.</param>
/// <param name="SideSpinAmount">From -1, a full draw, to 1, a full fade.</param>
/// <param name="AccuracyAngleOffset">Degrees by which bad timing turns the shot.</param>
/// <param name="PutterAim">From -1 to 1; turns a putt by up to <paramref name="MaxPutterOffsetAngle"/> degrees.</param>
/// <param name="MaxPutterOffsetAngle">In degrees.</param>
public readonly record struct ShotInput(
    float Power, float SideSpinAmount = 0f, float AccuracyAngleOffset = 0f, float PutterAim = 0f, float MaxPutterOffsetAngle = 0f);
