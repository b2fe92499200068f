/*
 * Hands itself to the advertising service as listener with each request, so results come back
 * through the On... methods here.
 */
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Utils;

namespace Services;

/// <summary>Loads and shows an interstitial advert; its failures go to the log only.</summary>
public sealed class InstertitialAdProvider : Behaviour, IAdLoadListener, IAdShowListener
{
    public string androidAdUnitId = "Interstitial_Android";
    public string iOSAdUnitId = "Interstitial_iOS";
    public bool onAndroid = true;

    /// <summary>
    /// Worked out at each call, so changing onAndroid between LoadAd and ShowAd would show a
    /// different unit from the one loaded.
    /// </summary>
    public string AdUnitId => onAndroid ? androidAdUnitId : iOSAdUnitId;

    static IAdvertising Advertising => GameLoop.Current.Services.Advertising;

    public void LoadAd() => Advertising.Load(AdUnitId, this);

    public void ShowAd() => Advertising.Show(AdUnitId, this);

    public void OnAdLoadFailed(string unitId, AdError error, string message) =>
        GameLog.Error("Error loading Ad Unit: " + unitId + " - " + error + " - " + message);

    public void OnAdShowFailed(string unitId, AdError error, string message) =>
        GameLog.Error("Error showing Ad Unit " + unitId + ": " + error + " - " + message);

    /// <summary>
    /// A finished load shows nothing by itself; ShowAd has to be called separately.
    /// </summary>
    public void OnAdLoaded(string unitId) { }

    public void OnAdShowStart(string unitId) { }

    public void OnAdShowClick(string unitId) { }

    /// <summary>
    /// The completion value is ignored, so skipped and finished adverts are treated alike.
    /// </summary>
    public void OnAdShowComplete(string unitId, AdShowCompletion completion) { }
}
