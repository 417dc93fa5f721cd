namespace Trellon.Events;

/// <summary>An event that is completed by playing a challenge.</summary>
public class ChallengeEvent : Event
{
    public const string ChallengeConditionsKey = "ChallengeConditions";

    public List<EventChallengeCondition> ChallengeConditions = [];

    public override bool Validate() => base.Validate() && ChallengeConditions.Count > 0;
}
