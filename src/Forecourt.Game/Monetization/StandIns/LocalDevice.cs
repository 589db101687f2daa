/*
 * Describes the device from ServiceSettings and records requests to open something. Installer and
 * language come from the settings read when the services were created, while IsReachable reads
 * them again each time. OpenLink passes only absolute https addresses to OpenBrowser, which starts
 * the system's own opener.
 */
using System.ComponentModel;
using System.Diagnostics;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.StandIns;

/// <summary>The device, as the settings describe it. The real network is never asked: offline play must not be blocked.</summary>
internal sealed class LocalDevice(ServiceRecord record, ServiceSettings settings) : IDevice
{
    private const string Service = "device";

    public string? InstallerPackage => settings.Installer;
    public string Language => settings.Language;

    /// <summary>Read afresh, so that editing the file pulls the plug.</summary>
    public bool IsReachable => ServiceSettings.Read().Reachable;

    public bool TryOpenNetworkPicker()
    {
        record.Write(Service, "open_network_picker");
        Log.Warning("This computer has no network picker.");
        // Tells the caller that no picker was opened.
        return false;
    }

    public void OpenLink(string link)
    {
        record.Write(Service, "open_link", link);
        if (link == "")
            MobileToast.Show("Nothing leaves this computer.");
        else if (Uri.TryCreate(link, UriKind.Absolute, out Uri? address) && address.Scheme == Uri.UriSchemeHttps)
            OpenBrowser(address);
        else
            Message.LogWarning(Tag.SDK, $"Only https links are opened, not '{link}'.");
    }

    private static void OpenBrowser(Uri address)
    {
        // Systems other than Windows and macOS are expected to have xdg-open; where it is missing,
        // the start throws the Win32Exception caught below.
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // The address goes as a single argument, without a shell to split it. Dispose only
            // releases our handle and leaves the opener running.
            Process.Start(opener, [address.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception exception)
        {
            Message.LogWarning(Tag.SDK, $"No browser could be started: {exception.Message}");
        }
    }
}
