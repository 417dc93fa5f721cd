using GamePlay;
using Menu;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Lets a long pull charge the shot, at the price of a faster arrow.</summary>
public class PowerShotAbility : TargetedAbility
{
    public float ForceMax;
    public SuperSmooth ForceByActiveTime = new();
    public float SwingSpeedMax;
    public SuperSmooth SwingSpeedByActiveTime = new();

    public ActivePowerShot GetActivePowerShot() => new()
    {
        ForceMax = ForceMax,
        ForceByActiveTimeInGame = new SuperSmooth(ForceByActiveTime),
        SwingSpeedMax = SwingSpeedMax,
        SwingSpeedByActiveTimeInGame = new SuperSmooth(SwingSpeedByActiveTime),
    };
}
