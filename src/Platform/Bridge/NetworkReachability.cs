namespace Platform.Bridge;

/// <summary>How the device can reach the network, if at all.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
