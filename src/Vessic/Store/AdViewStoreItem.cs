namespace RedaRuzaRavi;

// TODO(ads): its ad point, and buying it by watching the ad
/// <summary>A store item that is paid for by watching a rewarded ad.</summary>
public class AdViewStoreItem : StoreItem;
