/*
 * Tells why a fetch gave no values; Invalid also accompanies a success, so the status decides.
 */
namespace Pellix.Platform.Config;

public enum RemoteFetchFailure
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}
