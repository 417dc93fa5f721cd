namespace Trellon.Pelmar.Reward;

/// <summary>A gift that the backend hands over with a session-control reply.</summary>
public sealed record PelmarReward(string RewardType, long RewardAmount);
