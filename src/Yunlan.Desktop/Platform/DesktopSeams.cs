using System.ComponentModel;
using System.Diagnostics;
using Yunlan.Engine.Platform;

namespace Yunlan.Desktop.Platform;

/// <summary>
/// Opens web links in the desktop's browser with xdg-open. Only http and https links are opened, and the link is
/// handed over as one argument with no shell in between.
/// </summary>
internal sealed class XdgLinkOpener : ILinkOpener
{
    private readonly ILog _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    public XdgLinkOpener(ILog log, Func<ProcessStartInfo, bool>? start = null)
    {
        _log = log;
        _start = start ?? StartProcess;
    }

    public bool Open(string url)
    {
        if (!IsWebLink(url))
        {
            _log.Warn("not opening a link that is not an http or https address");
            return false;
        }
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        try { return _start(psi); }
        catch (Win32Exception e)
        {
            // The address itself is not logged: links may carry tokens.
            _log.Warn("cannot open the link (is xdg-open installed?): " + e.Message);
            return false;
        }
    }

    /// <summary>An absolute http or https address with no control characters in it.</summary>
    internal static bool IsWebLink(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var u)
            && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(u.Host)
            && url.StartsWith(u.Scheme + "://", StringComparison.OrdinalIgnoreCase);
    }

    private static bool StartProcess(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p is not null;
    }
}

/// <summary>The application seam: quitting closes the window; the screen-on wish means nothing on a desktop.</summary>
internal sealed class DesktopApplication(Action exit) : IApplication
{
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        exit();
    }

    public void KeepScreenOn(bool on) { }
}
