using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>One ability's effect on a value.</summary>
public delegate TValue ValueAggregator<TValue, in TAbility>(TAbility ability, TValue currentValue, AbilityEvaluationContext context);
