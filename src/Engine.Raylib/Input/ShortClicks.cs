using System.Numerics;

namespace Engine.Raylib.Input;

/// <summary>
/// Finds the mouse clicks the window missed. The window reads a button's state once a frame, so at a
/// low frame rate a click that goes down and up between two readings is never seen. A watcher that
/// samples the button many times a frame reports each edge here. A press the window does see is the
/// button down at its reading, so it claims the newest click (or, when the watcher has not sampled it
/// yet, the next one to come); a click that ended before the window's previous reading without being
/// claimed was missed, and the game is given it whole, at the place it happened.
/// </summary>
public sealed class ShortClicks
{
    /// <summary>How long an event may take from the server to the window (ms): a click younger than this may still be seen.</summary>
    public const double DeliverySlack = 30;

    /// <summary>Clicks older than this (ms) are forgotten whatever happened to them.</summary>
    public const double Forget = 2000;

    /// <summary>How far apart (ms) a press the window saw first and the watcher's edge for it may be.</summary>
    const double ClaimWindow = 150;

    struct Click
    {
        public double DownAt;
        public double? UpAt;
        public Vector2 Where;
        public bool Claimed;
    }

    readonly List<Click> clicks = [];
    double previousReading = double.NegativeInfinity;
    double? claimWaiting;

    /// <summary>The watcher saw the button go down or up at <paramref name="at"/> (ms), the pointer at <paramref name="where"/> (screen pixels).</summary>
    public void Edge(bool down, double at, Vector2 where)
    {
        if (down)
        {
            var claimed = claimWaiting is { } claim && Math.Abs(at - claim) <= ClaimWindow;
            if (claimed) claimWaiting = null;
            clicks.Add(new Click { DownAt = at, Where = where, Claimed = claimed });
            return;
        }
        // An edge up ends the latest press: edges of one button alternate.
        if (clicks.Count == 0 || clicks[^1].UpAt is not null) return;
        var last = clicks[^1];
        last.UpAt = at;
        clicks[^1] = last;
    }

    /// <summary>
    /// The window's reading at <paramref name="now"/> (ms): whether it saw the button go down. Adds
    /// to <paramref name="missed"/> where each click it missed happened, oldest first.
    /// </summary>
    public void Reading(double now, bool sawPress, List<Vector2> missed)
    {
        if (claimWaiting is { } waiting && waiting < now - ClaimWindow) claimWaiting = null;
        if (sawPress)
        {
            var newest = clicks.Count - 1;
            while (newest >= 0 && (clicks[newest].Claimed || clicks[newest].DownAt > now)) newest--;
            if (newest >= 0) clicks[newest] = clicks[newest] with { Claimed = true };
            else claimWaiting = now;
        }
        var decided = previousReading - DeliverySlack;
        for (var i = 0; i < clicks.Count;)
        {
            var click = clicks[i];
            if (click.UpAt is { } up && up < decided)
            {
                if (!click.Claimed) missed.Add(click.Where);
                clicks.RemoveAt(i);
            }
            else if (click.DownAt < now - Forget) clicks.RemoveAt(i);
            else i++;
        }
        previousReading = now;
    }
}
