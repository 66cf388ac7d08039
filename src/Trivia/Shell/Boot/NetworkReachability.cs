using System.Net.NetworkInformation;
using Trivia.Platform.Runtime;

namespace Trivia.Shell.Boot;

/// <summary>The device's own answer to "is any network reachable": a network interface other than loopback is up.</summary>
public static class NetworkReachability
{
    public static bool AnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException e)
        {
            Log.Warning("trivia: The network interfaces could not be read: " + e.Message);
            return false;
        }
    }
}
