namespace RedaRuzaRavi;

/// <summary>Makes the pack slots run faster for a while.</summary>
// TODO(packs): its fields and operations
public class PackSlotSpeedBoost : DurationItem;
