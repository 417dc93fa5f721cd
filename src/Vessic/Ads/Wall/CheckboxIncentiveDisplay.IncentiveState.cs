using RedaRuzaRavi;

namespace Ads;

public partial class CheckboxIncentiveDisplay
{
    /// <summary>What the display was last asked to show.</summary>
    public sealed record IncentiveState(CheckboxProgressIncentive Incentive, int CheckedBoxes, DateTime TimeOfNextReward);
}
