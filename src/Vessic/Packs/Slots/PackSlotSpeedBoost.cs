using Trellon.Config.Ormel;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>Makes the pack slots run faster for a while. Boosts add up, as far as a cap.</summary>
public class PackSlotSpeedBoost : DurationItem
{
    public float SpeedMultiplier = 2;

    /// <summary>Seconds from now.</summary>
    public float DurationCap = 43200;

    public override DateTime CalculateExpirationDate(DateTime startDate)
    {
        var end = base.CalculateExpirationDate(startDate);
        var latest = GameTime.Now.AddSeconds(DurationCap);
        return end > latest ? latest : end;
    }
}
