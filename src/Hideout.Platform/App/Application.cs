/*
 * Answers queries about the game from the current engine's settings and passes quit and link
 * requests to that engine. Reachability comes from the Online setting, and only when that is null
 * from the probe, which keeps its last answer for a while. Links pass a scheme check before the
 * engine's LinkOpener receives them.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Hideout.Platform;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Application and device queries.</summary>
public static class Application
{
    static Engine E => Engine.Current;

    public static string identifier => E.Settings.Identifier;
    public static string productName => E.Settings.ProductName;
    public static string version => E.Settings.Version;
    public static string persistentDataPath => E.Settings.DataDir;

    /// <summary>
    /// A network that is up counts as local area; the carrier value is never returned.
    /// </summary>
    public static NetworkReachability internetReachability => E.Settings.Online switch
    {
        true => NetworkReachability.ReachableViaLocalAreaNetwork,
        false => NetworkReachability.NotReachable,
        null => E.Network.IsAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
    };

    /// <summary>Opens an http or https address in the user's browser, never through a shell.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning($"Not opening '{url}': only http and https addresses are opened");
            return false;
        }
        return E.LinkOpener(uri);
    }

    public static void Quit() => E.RequestQuit();

    internal static bool OpenWithSystemBrowser(Uri uri)
    {
        var psi = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) { psi.FileName = "rundll32"; psi.ArgumentList.Add("url.dll,FileProtocolHandler"); }
        else psi.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // On Windows this must follow the url.dll entry, which rundll32 takes as its first
        // argument.
        psi.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var p = Process.Start(psi);
            // True means the launcher started, not that a page opened; disposing the Process
            // leaves it running.
            return p is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Cannot open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

/// <summary>Asks the operating system whether a network is up, at most every few seconds of wall-clock time.</summary>
sealed class NetworkProbe(IClock clock)
{
    /// <summary>
    /// MinValue makes the first call query the system.
    /// </summary>
    DateTime checkedAt = DateTime.MinValue;
    bool available;

    public bool IsAvailable()
    {
        var now = clock.Now;
        // Duration drops the sign: if the clock is set back an hour, the gap of -1 h counts as 1 h
        // and triggers a new query instead of an hour of stale answers.
        if ((now - checkedAt).Duration() > TimeSpan.FromSeconds(5))
        {
            checkedAt = now;
            try { available = NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { available = false; }
        }
        return available;
    }
}
