namespace GamePlay;

/// <summary>Something that a club does from a given level on.</summary>
// TODO(abilities): its fields and operations
public class ClubAbility : DataAsset;
