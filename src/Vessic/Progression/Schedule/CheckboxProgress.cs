namespace RedaRuzaRavi;

/// <summary>The incentive that the player is working on, and how many of its boxes are checked.</summary>
public sealed record CheckboxProgress(CheckboxProgressIncentive LastRetentionIncentive, int LastCheckedBoxes);
