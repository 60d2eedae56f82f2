namespace Pellix.App.Logging;

/// <summary>The device's internet reachability, for analytics, and a connection probe nothing calls.</summary>
public static class NetworkManager
{
    /// <summary>
    /// Not reachable 0, through a carrier's data network 1, through a local network 2. A desktop is taken
    /// to be on its local network: nothing the game does needs the internet.
    /// </summary>
    public static int NetworkReachibility => 2;

    public static string NetworkType(int reachability) => reachability switch
    {
        1 => "Mobile Network",
        2 => "WiFi or Cable",
        _ => "None",
    };

    /// <summary>Asks the given address once and reports whether it answered without an error.</summary>
    public static async Task CheckConnection(HttpClient http, Uri probe, Action<bool> callback)
    {
        bool connected;
        try
        {
            using var response = await http.GetAsync(probe).ConfigureAwait(true);
            connected = response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            connected = false;
        }

        Debug(connected ? "Internet Connected" : "Internect connection Failed");
        callback(connected);
    }

    private static void Debug(string message) => Log.Debug(message);
}
