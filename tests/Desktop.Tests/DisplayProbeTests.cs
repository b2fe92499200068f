/*
 * Checks DisplayProbe in two parts: how a display name becomes the sockets to try, and whether a
 * server on such a socket replies in time. Small local listeners play the server, so no real
 * display is needed. Only a reply counts as an answer; a connection alone does not.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Raylib.Window;

namespace Desktop.Tests;

/// <summary>The question asked of a display server before the window library may talk to it.</summary>
public sealed class DisplayProbeTests
{
    static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// The leading zero character puts the name in Linux's abstract socket namespace, so no file is
    /// left behind; the fresh Guid keeps tests from meeting on one name.
    /// </summary>
    static UnixDomainSocketEndPoint FreeName() => new($"\0/pillfall-probe-{Guid.NewGuid():N}");

    /// <summary>
    /// The screen after the dot is dropped, and a host leads to TCP port 6000 plus the display: 10
    /// gives 6010. The "@" marks an abstract socket.
    /// </summary>
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0|@/tmp/.X11-unix/X0")]
    [InlineData("unix:12.1", "/tmp/.X11-unix/X12|@/tmp/.X11-unix/X12")]
    [InlineData("localhost:10.0", "localhost:6010")]
    [InlineData("garbage", "")]
    [InlineData(":", "")]
    [InlineData(":x", "")]
    public void Display_names_lead_to_their_sockets(string display, string expected)
    {
        var names = DisplayProbe.X11EndPoints(display).Select(e => e switch
        {
            DnsEndPoint dns => $"{dns.Host}:{dns.Port}",
            _ => e.ToString(),
        });
        Assert.Equal(expected, string.Join('|', names));
    }

    [Fact]
    public void A_socket_that_accepts_and_says_nothing_does_not_answer_within_the_time_allowed()
    {
        var name = FreeName();
        using var silent = StartupRefusalTests.Listen(name);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.False(DisplayProbe.Answers(name, [1, 2, 3], Short));
        // The lower bound, 270 ms, shows that the probe waited for a reply and did not fail at
        // once; the upper one leaves room for a slow machine.
        Assert.InRange(watch.Elapsed, Short * 0.9, TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async System.Threading.Tasks.Task Nothing_listening_does_not_answer_and_a_server_that_replies_does()
    {
        Assert.False(DisplayProbe.Answers(FreeName(), [1], Short));

        var name = FreeName();
        using var server = StartupRefusalTests.Listen(name);
        // The server needs a task of its own, because Answers blocks this thread until the reply
        // comes.
        var reply = System.Threading.Tasks.Task.Run(() =>
        {
            using var client = server.Accept();
            var hello = new byte[12];
            client.Receive(hello);
            client.Send([0, 5]);
            return hello;
        });
        Assert.True(DisplayProbe.Answers(name, [(byte)'l', 0, 11, 0], TimeSpan.FromSeconds(5)));
        Assert.Equal((byte)'l', (await reply)[0]);
    }

    [Fact]
    public void Without_any_display_named_nothing_answers() =>
        Assert.False(DisplayProbe.AnyAnswers(null, "", null, Short, out _));
}
