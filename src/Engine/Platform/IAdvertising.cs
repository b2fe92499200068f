/*
 * Defines how the game asks for adverts and hears back. Initialize, Load and Show return nothing;
 * their outcome arrives through the listener passed to each call, with the unit id telling load
 * and show answers apart. NullAdvertising answers inside the call itself, before it returns, so a
 * caller must have its own state ready beforehand.
 */
namespace Engine.Platform;

public enum AdShowCompletion { Completed, Skipped, Unknown }

public enum AdError { NotInitialized, NotSupported, NoFill, Internal, Timeout }

public interface IAdInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(AdError error, string message);
}

public interface IAdLoadListener
{
    void OnAdLoaded(string unitId);
    void OnAdLoadFailed(string unitId, AdError error, string message);
}

public interface IAdShowListener
{
    void OnAdShowFailed(string unitId, AdError error, string message);
    void OnAdShowStart(string unitId);
    void OnAdShowClick(string unitId);
    void OnAdShowComplete(string unitId, AdShowCompletion completion);
}

/// <summary>An advertising service with rewarded and interstitial adverts, answering through listeners.</summary>
public interface IAdvertising
{
    bool IsInitialized { get; }
    bool IsSupported { get; }
    void Initialize(string gameId, bool testMode, IAdInitializationListener listener);
    void Load(string unitId, IAdLoadListener listener);
    void Show(string unitId, IAdShowListener listener);
}

/// <summary>No adverts on this platform: unsupported, and every request fails at once with <see cref="AdError.NotSupported"/>.</summary>
public sealed class NullAdvertising : IAdvertising
{
    /// <summary>
    /// Stays false even after Initialize, which here only reports failure, so waiting for it to
    /// turn true would not end.
    /// </summary>
    public bool IsInitialized => false;
    public bool IsSupported => false;

    public void Initialize(string gameId, bool testMode, IAdInitializationListener listener) =>
        listener.OnInitializationFailed(AdError.NotSupported, "No advertising on this platform.");

    public void Load(string unitId, IAdLoadListener listener) =>
        listener.OnAdLoadFailed(unitId, AdError.NotSupported, "No advertising on this platform.");

    /// <summary>
    /// The failure is the sole callback: neither start nor complete follows, so a game paused for
    /// the advert has to resume from here too.
    /// </summary>
    public void Show(string unitId, IAdShowListener listener) =>
        listener.OnAdShowFailed(unitId, AdError.NotSupported, "No advertising on this platform.");
}
