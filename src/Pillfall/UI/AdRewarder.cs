using Engine;
using Engine.Hosting;
using Engine.Platform;
using UI;
using Utils;

namespace UI;

/// <summary>
/// Offers a rewarded advert through a badged button: once the advert is loaded the button shows
/// it, and an advert watched to its end runs the reward. Failures run the failure action.
/// </summary>
public sealed class AdRewarder : Behaviour, IAdLoadListener, IAdShowListener
{
    public const string NotInitializedError = "Advertising is not initialized.";

    public string androidAdUnitId = "Rewarded_Android";
    public string iOSAdUnitId = "Rewarded_iOS";
    public Action rewardEvent = () => { };
    public Action failureCallback = () => { };
    public BadgedButton? playAdButton;

    public bool onAndroid => true;

    public string AdUnitId => onAndroid ? androidAdUnitId : iOSAdUnitId;

    static IAdvertising Advertising => GameLoop.Current.Services.Advertising;

    /// <summary>A press on <paramref name="button"/> grants <paramref name="reward"/> at once; no advert is asked for.</summary>
    public void LoadAd(BadgedButton button, Action reward, Action fail) => button.AddBehavior(reward);

    public void OnAdLoaded(string unitId)
    {
        if (!Advertising.IsInitialized)
        {
            GameLog.Error(NotInitializedError);
            return;
        }
        if (playAdButton is null)
        {
            GameLog.Error("No button could be associated with the ad '" + unitId + "'");
            return;
        }
        if (unitId != AdUnitId) return;
        playAdButton.Enable(true);
        playAdButton.AddBehavior(() => Advertising.Show(AdUnitId, this));
    }

    public void OnAdShowComplete(string unitId, AdShowCompletion completion)
    {
        if (unitId == AdUnitId && completion == AdShowCompletion.Completed) rewardEvent();
    }

    public void OnAdLoadFailed(string unitId, AdError error, string message) => Fail(unitId, error, message);

    public void OnAdShowFailed(string unitId, AdError error, string message) => Fail(unitId, error, message);

    void Fail(string unitId, AdError error, string message)
    {
        GameLog.Error("Error loading Ad Unit " + unitId + ": " + error + " - " + message);
        failureCallback();
    }

    public void OnAdShowStart(string unitId) { }

    public void OnAdShowClick(string unitId) { }
}
