namespace Trellon.Config.Ormel;

/// <summary>An expirable item that lasts a fixed time.</summary>
public class DurationItem : ExpirableItem, IDurationItem
{
    /// <summary>Seconds.</summary>
    public float Duration;

    float IDurationItem.Duration => Duration;

    public override DateTime CalculateExpirationDate(DateTime startDate) =>
        startDate.AddTicks((long)Math.Round(Duration * 1000.0, MidpointRounding.AwayFromZero) * TimeSpan.TicksPerMillisecond);
}
