using Engine;
using Engine.Hosting;
using Engine.Platform;
using Player;
using Serializable;

namespace Services;

/// <summary>
/// Vibrates the device when the player's setting allows it; a new vibration cancels the one in
/// progress. On a device without a motor the platform's service does nothing.
/// </summary>
public sealed class VibrationManager : Behaviour
{
    public const long LightVibration = 20;
    public const long StrongVibration = 75;
    public const long LongVibration = 150;

    /// <summary>Level cleared: wait, buzz, wait, long buzz.</summary>
    public static readonly long[] LevelClearedPattern = [0, 100, 50, 400];
    /// <summary>A sidekick's activation.</summary>
    public static readonly long[] SidekickActivationPattern = [0, 50, 50, 75];

    /// <summary>The game's vibration service was initialised (once, by whichever manager uses it first).</summary>
    sealed class Initialised;

    static LevelParameters Parameters => PlayerDataContainer.Parameters;

    /// <summary>The running game has a motor to drive: the platform's vibration service is not <see cref="NoVibrator"/> (with no game running, one is assumed).</summary>
    public static bool DeviceVibrates => GameLoop.CurrentOrNull?.Services.Vibration is not NoVibrator;

    static IVibration Service
    {
        get
        {
            var loop = GameLoop.Current;
            var service = loop.Services.Vibration;
            loop.GameServices.GetOrAdd(() =>
            {
                service.Initialize();
                return new Initialised();
            });
            return service;
        }
    }

    /// <summary>Plays the pattern once (wait, vibrate, wait, vibrate... in milliseconds).</summary>
    public void Vibrate(long[] pattern) => Run(s => s.VibratePattern(pattern));

    public void Vibrate(long milliseconds) => Run(s => s.Vibrate(milliseconds));

    /// <summary>The service's short default pulse.</summary>
    public void Vibrate() => Run(s => s.Pop());

    static void Run(Action<IVibration> vibrate)
    {
        if (!Parameters.vibrations) return;
        var service = Service;
        service.Cancel();
        vibrate(service);
    }
}
