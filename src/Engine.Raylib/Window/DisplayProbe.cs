using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Asks the display server named by DISPLAY (X11) or WAYLAND_DISPLAY whether it answers, before the
/// windowing library is let near it: given a display that is not there, or a socket that accepts and
/// then says nothing, that library crashes the process or hangs instead of reporting an error. The
/// question is the first message of each protocol; any reply at all, even a refusal for want of
/// credentials, shows that a server is listening.
/// </summary>
public static class DisplayProbe
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(2);

    /// <summary>The X11 connection set-up: little-endian, protocol 11.0, no authorisation.</summary>
    static readonly byte[] X11Hello = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>wl_display.sync (object 1, opcode 0, 12 bytes, new callback 2): the server answers with done.</summary>
    static readonly byte[] WaylandHello = [1, 0, 0, 0, 0, 0, 12, 0, 2, 0, 0, 0];

    /// <summary>
    /// True when one of the displays named in the environment answers within <paramref name="timeout"/>.
    /// An X11 server that answers must also let us in, as the windowing library will ask it to (with
    /// the user's credentials): one that refuses us would crash it just the same. The X connection
    /// that proved it is handed back in <paramref name="keepOpen"/>, to be let go of once the window is
    /// open: a server whose last client leaves starts over (Xvfb does, by default), and a window
    /// asked for while it does so cannot connect — the windowing library then crashes.
    /// The display is opened first (the usual case, a millisecond); only when that fails is the socket
    /// asked whether anything listens at all, and a refusal from a listening server asked again.
    /// Sockets are touched only in those cases (in methods of their own), so the usual start never
    /// loads the networking libraries.
    /// </summary>
    public static bool AnyAnswers(string? x11Display, string? waylandDisplay, string? runtimeDirectory, TimeSpan timeout, out IDisposable? keepOpen)
    {
        keepOpen = null;
        if (!string.IsNullOrEmpty(waylandDisplay) && WaylandAnswers(waylandDisplay, runtimeDirectory, timeout)) return true;
        if (string.IsNullOrEmpty(x11Display) || X11Address(x11Display) is null) return false;
        var deadline = DateTime.UtcNow + timeout;
        var opens = X11Opens(x11Display, timeout, out var held, askAgain: false);
        if (opens == true)
        {
            keepOpen = held;
            return true;
        }
        // The opening hung for the whole time allowed: a socket that accepts and then says nothing.
        if (Remaining(deadline) <= TimeSpan.Zero) return false;
        if (!X11SocketAnswers(x11Display, deadline)) return false;
        // Something answers: with no X library to ask, that is all that can be known.
        if (opens is null) return true;
        opens = X11Opens(x11Display, Remaining(deadline), out held);
        keepOpen = held;
        return opens != false;
    }

    static TimeSpan Remaining(DateTime deadline) => deadline - DateTime.UtcNow;

    static bool WaylandAnswers(string display, string? runtimeDirectory, TimeSpan timeout) =>
        WaylandEndPoint(display, runtimeDirectory) is { } wayland && Answers(wayland, WaylandHello, timeout);

    static bool X11SocketAnswers(string display, DateTime deadline) =>
        X11EndPoints(display).Any(endpoint => Answers(endpoint, X11Hello, Remaining(deadline)));

    /// <summary>
    /// Opens the display through the X library, on a worker thread so that a server that stops
    /// answering halfway cannot hold the game: true when it opens (the connection is in
    /// <paramref name="held"/>, closed when that is disposed), false when it refuses or takes longer
    /// than <paramref name="timeout"/>, null when the library is not installed. A refusal is asked
    /// again until the timeout (unless not <paramref name="askAgain"/>): a server starting over after
    /// its last client left refuses for a moment.
    /// </summary>
    public static unsafe bool? X11Opens(string display, TimeSpan timeout, out IDisposable? held, bool askAgain = true)
    {
        held = null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return null;
        var opened = new TaskCompletionSource<nint>();
        var abandoned = 0;
        var deadline = DateTime.UtcNow + timeout;
        var worker = new Thread(() =>
        {
            var name = Marshal.StringToHGlobalAnsi(display);
            try
            {
                var connection = ((delegate* unmanaged<nint, nint>)open)(name);
                while (connection == 0 && askAgain && DateTime.UtcNow < deadline && Volatile.Read(ref abandoned) == 0)
                {
                    Thread.Sleep(50);
                    connection = ((delegate* unmanaged<nint, nint>)open)(name);
                }
                // The game stopped waiting: nobody will close it.
                if (connection != 0 && Interlocked.Exchange(ref abandoned, 1) == 1) ((delegate* unmanaged<nint, int>)close)(connection);
                else opened.TrySetResult(connection);
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }
        }) { IsBackground = true, Name = "Display probe" };
        worker.Start();
        if (!opened.Task.Wait(timeout + TimeSpan.FromMilliseconds(100)) && Interlocked.Exchange(ref abandoned, 1) == 0) return false;
        var connection = opened.Task.Result;
        if (connection == 0) return false;
        held = new HeldConnection(connection, close);
        return true;
    }

    /// <summary>An X connection kept open until disposed.</summary>
    sealed unsafe class HeldConnection(nint connection, nint close) : IDisposable
    {
        nint open = connection;

        public void Dispose()
        {
            var c = Interlocked.Exchange(ref open, 0);
            if (c != 0) ((delegate* unmanaged<nint, int>)close)(c);
        }
    }

    /// <summary>
    /// Where an X11 display name ("[host]:number[.screen]") is served: a local display by its socket
    /// file and by the same name in the abstract namespace, a remote one on TCP port 6000 + number.
    /// A name of another form yields nothing.
    /// </summary>
    public static IReadOnlyList<EndPoint> X11EndPoints(string display)
    {
        if (X11Address(display) is not var (host, number)) return [];
        if (host.Length == 0 || host == "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            return [new UnixDomainSocketEndPoint(path), new UnixDomainSocketEndPoint("\0" + path)];
        }
        return [new DnsEndPoint(host.Trim('[', ']'), 6000 + number)];
    }

    /// <summary>The host and display number of an X11 display name; null for a name of another form.</summary>
    static (string Host, int Number)? X11Address(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        return int.TryParse(dot < 0 ? rest : rest[..dot], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? (display[..colon], number)
            : null;
    }

    /// <summary>The Wayland socket: an absolute name as it stands, else under the runtime directory.</summary>
    public static EndPoint? WaylandEndPoint(string display, string? runtimeDirectory)
    {
        if (Path.IsPathRooted(display)) return new UnixDomainSocketEndPoint(display);
        return string.IsNullOrEmpty(runtimeDirectory) ? null : new UnixDomainSocketEndPoint(Path.Combine(runtimeDirectory, display));
    }

    /// <summary>Connects, says <paramref name="hello"/> and waits for any reply; false on silence, refusal or timeout.</summary>
    public static bool Answers(EndPoint endpoint, byte[] hello, TimeSpan timeout)
    {
        using var socket = endpoint is UnixDomainSocketEndPoint
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp);
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            socket.ConnectAsync(endpoint, cancel.Token).AsTask().GetAwaiter().GetResult();
            socket.Send(hello);
            var reply = new byte[8];
            return socket.ReceiveAsync(reply, SocketFlags.None, cancel.Token).AsTask().GetAwaiter().GetResult() > 0;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or IOException)
        {
            return false;
        }
    }
}
