using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace Services;

/// <summary>Starts the advertising service once, where the platform has one.</summary>
public sealed class AdsInitializer : Behaviour, IAdInitializationListener
{
    public const string FailurePrefix = "Advertising initialization failed: ";

    public string androidGameId = "pillfall-android";
    /// <summary>The identifier for the other mobile platform; not used.</summary>
    public string iOSGameId = "pillfall-ios";
    public bool testMode = true;

    /// <summary>Where warnings go; the standard error stream unless a host or test redirects them.</summary>
    public static Action<string> WarningSink { get; set; } = message => Console.Error.WriteLine(message);

    static IAdvertising Advertising => GameLoop.Current.Services.Advertising;

    protected override void Start()
    {
        var ads = Advertising;
        if (!ads.IsInitialized && ads.IsSupported) ads.Initialize(androidGameId, testMode, this);
    }

    public void OnInitializationComplete() { }

    public void OnInitializationFailed(AdError error, string message) => WarningSink($"{FailurePrefix}{error} - {message}");
}
