namespace Cards;

/// <summary>What a collection slot showed, so that a refresh can flash the slots that changed.</summary>
public sealed record InventoryStatusSnapshot(bool Owned, string ClubId);
