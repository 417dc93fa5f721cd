namespace RedaRuzaRavi;

/// <summary>How the swing gets harder with level and rank.</summary>
// TODO(gameplay): its fields and operations
public class SwingChallengeModifiers : DataAsset;
