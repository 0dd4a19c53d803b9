namespace Zeto.Engine.Services;

/// <summary>How the device reaches the internet, as far as the machine can tell.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
