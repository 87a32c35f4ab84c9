using System.Diagnostics;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Opens an address in the system's browser or store handler. Only absolute http, https and market
/// addresses are passed on, as one argument to the platform's opener, never through a shell, so
/// an address cannot turn into a command or an option of the opener.
/// </summary>
internal static class BrowserLauncher
{
    private static readonly string[] Schemes = ["http", "https", "market"];

    /// <summary>Whether an address may be opened.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        Schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase) &&
        !url.Any(char.IsControl) &&
        !url.StartsWith('-');

    /// <summary>The opener and its arguments for this platform.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            // explorer.exe takes the address as its only argument and hands it to the registered handler.
            info.FileName = "explorer.exe";
        }
        else if (OperatingSystem.IsMacOS())
        {
            info.FileName = "open";
        }
        else
        {
            info.FileName = "xdg-open";
        }

        info.ArgumentList.Add(new Uri(url).AbsoluteUri);
        return info;
    }

    /// <summary>Starts the opener; false when the address is refused or no opener could be started.</summary>
    public static bool Open(string url, Action<string> log)
    {
        if (!IsAllowed(url))
        {
            log($"refused to open '{url}': only http, https and market addresses are opened");
            return false;
        }

        try
        {
            using var process = Process.Start(StartInfo(url));
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"could not open '{url}': {ex.Message}");
            return false;
        }
    }
}
