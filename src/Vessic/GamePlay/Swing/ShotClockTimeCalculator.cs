using RedaRuzaRavi;
using Tutorials;

namespace GamePlay;

/// <summary>Says how long a shot may take. Newcomers get longer.</summary>
public class ShotClockTimeCalculator(TutorialManager tutorialManager, VideDizora videDizora)
{
    /// <summary>In seconds.</summary>
    public float ShotClockTime => tutorialManager.DoneWithFTUE ? videDizora.ShotClockTime : videDizora.ShotClockTimeFTUE;
}
