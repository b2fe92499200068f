using System.Diagnostics;

namespace Engine.Platform;

/// <summary>Opens an outside address in the system's browser.</summary>
public interface ILinkOpener
{
    /// <summary>False when no browser could be asked to show the address.</summary>
    bool Open(Uri address);
}

/// <summary>Records the links it was asked to open; a test may make it find no browser.</summary>
public sealed class NullLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = [];

    /// <summary>Whether a browser answers (true unless a test says otherwise).</summary>
    public bool HasBrowser { get; set; } = true;

    public bool Open(Uri address)
    {
        Opened.Add(LinkRules.Check(address));
        return HasBrowser;
    }
}

/// <summary>
/// Opens web links with the desktop's opener (xdg-open, open, or the Windows shell association).
/// The address goes as a single argument to the opener, never through a command line a shell reads.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    /// <summary>
    /// How long the opener is given to say it found no browser. An opener that finds one hands over and
    /// quits, or keeps running with the browser; either way it is taken as opened once this is up.
    /// </summary>
    static readonly TimeSpan FailureWindow = TimeSpan.FromMilliseconds(400);

    public bool Open(Uri address)
    {
        var url = LinkRules.Check(address).AbsoluteUri;
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(url) { UseShellExecute = true };
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
        }
        try
        {
            using var opener = Process.Start(start);
            if (opener is null || !opener.WaitForExit(FailureWindow) || opener.ExitCode == 0) return true;
            Console.Error.WriteLine($"Could not open the link {url}: the opener found no browser (exit code {opener.ExitCode}).");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"Could not open the link {url}: {e.Message}");
            return false;
        }
    }
}

static class LinkRules
{
    /// <summary>Only absolute web addresses are opened: a file path or another scheme could run something.</summary>
    public static Uri Check(Uri address)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
            throw new ArgumentException($"Only http and https links can be opened, not '{address}'.", nameof(address));
        return address;
    }
}
