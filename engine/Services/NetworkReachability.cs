/*
 * Names the kinds of network connection a reachability check can report.
 */
namespace Purrnook.Engine.Services;

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierData,
    ViaLocalAreaNetwork,
}
