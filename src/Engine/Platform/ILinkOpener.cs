using System.Diagnostics;

namespace Engine.Platform;

/// <summary>Opens an outside address in the system's browser.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>Records the links it was asked to open.</summary>
public sealed class NullLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = [];
    public void Open(Uri address) => Opened.Add(LinkRules.Check(address));
}

/// <summary>
/// Opens web links with the desktop's opener (xdg-open, open, or the Windows shell association).
/// The address goes as a single argument to the opener, never through a command line a shell reads.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(Uri address)
    {
        var url = LinkRules.Check(address).AbsoluteUri;
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(url) { UseShellExecute = true };
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
        }
        try { Process.Start(start)?.Dispose(); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"Could not open the link {url}: {e.Message}");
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
