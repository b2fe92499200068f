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

    /// <summary>Where warnings go: the running game's <see cref="AdWarnings"/>, or the standard error stream.</summary>
    static void Warn(string message)
    {
        if (GameServices.CurrentOrNull?.Find<AdWarnings>() is { } warnings) warnings.Write(message);
        else Console.Error.WriteLine(message);
    }

    static IAdvertising Advertising => GameLoop.Current.Services.Advertising;

    protected override void Start()
    {
        var ads = Advertising;
        if (!ads.IsInitialized && ads.IsSupported) ads.Initialize(androidGameId, testMode, this);
    }

    public void OnInitializationComplete() { }

    public void OnInitializationFailed(AdError error, string message) => Warn($"{FailurePrefix}{error} - {message}");
}

/// <summary>Where one game's advertising warnings go.</summary>
public sealed class AdWarnings(Action<string> write)
{
    public void Write(string message) => write(message);
}
