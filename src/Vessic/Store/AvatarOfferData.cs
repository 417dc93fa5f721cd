namespace RedaRuzaRavi;

/// <summary>How avatars are offered.</summary>
// TODO(store): its fields and operations
public class AvatarOfferData : DataAsset;
