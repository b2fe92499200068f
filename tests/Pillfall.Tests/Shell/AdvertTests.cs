/*
 * Tests the advert components against a fake service that records requests as text and never calls
 * its listeners back. The tests therefore play the service's part, calling the load, show and
 * failure callbacks by hand. The constructor builds a headless host around the fake, loads an
 * empty scene to hold the components, and routes logged errors and warnings into two lists. xUnit
 * makes a new instance of the class for each test case, so requests and messages start empty each
 * time.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Pillfall.Tests.Data;
using Services;
using UI;
using Utils;

namespace Pillfall.Tests.Shell;

public sealed class AdvertTests
{
    /// <summary>An advertising service that records the requests and answers nothing by itself.</summary>
    sealed class FakeAdvertising : IAdvertising
    {
        public bool IsInitialized { get; set; }
        public bool IsSupported { get; set; } = true;
        public List<string> Requests { get; } = [];

        /// <summary>
        /// The listener is dropped, so no answer arrives unless a test calls the component's
        /// callback itself.
        /// </summary>
        public void Initialize(string gameId, bool testMode, IAdInitializationListener listener) => Requests.Add($"init {gameId} {testMode}");
        public void Load(string unitId, IAdLoadListener listener) => Requests.Add($"load {unitId}");
        public void Show(string unitId, IAdShowListener listener) => Requests.Add($"show {unitId}");
    }

    /// <summary>
    /// The host gets this same instance, so flags changed here in a test reach the components
    /// through the platform services.
    /// </summary>
    readonly FakeAdvertising ads = new();
    readonly HeadlessHost host;
    readonly List<string> errors = [], warnings = [];

    public AdvertTests()
    {
        host = new HeadlessHost(new PlatformServices { Advertising = ads });
        // The scene must be registered before it is loaded, and loaded before Add uses the scene
        // root.
        host.Loop.Scenes.Register("Ads", _ => { });
        host.LoadScene("Ads");
        host.Loop.GameServices.Add(new ErrorLog(errors.Add));
        host.Loop.GameServices.Add(new AdWarnings(warnings.Add));
    }

    T Add<T>() where T : Component, new() => new Node(typeof(T).Name, host.SceneRoot).AddComponent<T>();

    [Theory]
    [InlineData(true, false, "init pillfall-android True")]
    [InlineData(false, false, null)]
    [InlineData(true, true, null)]
    public void The_initialiser_starts_a_supported_service_once(bool supported, bool initialised, string? request)
    {
        ads.IsSupported = supported;
        ads.IsInitialized = initialised;

        // Both flags are set before the component exists and runs its first frame, by the end of
        // which the request must have been made.
        Add<AdsInitializer>();
        host.Step();

        // A null request in the data means that the service must not be asked at all, either
        // because it is unsupported or because it already runs.
        Assert.Equal(request is null ? [] : [request], ads.Requests);
        Assert.Empty(warnings);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_failed_initialisation_is_a_warning_naming_the_error()
    {
        // The callback is called directly, so the warning must be there without a frame being
        // stepped.
        Add<AdsInitializer>().OnInitializationFailed(AdError.Timeout, "too slow");
        Assert.Equal([AdsInitializer.FailurePrefix + "Timeout - too slow"], warnings);
    }

    BadgedButton DisabledButton()
    {
        var button = BadgedButton.Build("Watch", new Vector2(200, 100), host.SceneRoot);
        // Starting disabled lets a test tell a button that was enabled from one that was never
        // touched.
        button.Disable();
        return button;
    }

    [Fact]
    public void A_loaded_rewarded_advert_enables_its_button_and_only_a_completed_showing_rewards()
    {
        ads.IsInitialized = true;
        var rewarder = Add<AdRewarder>();
        var rewards = 0;
        rewarder.rewardEvent = () => rewards++;
        var button = rewarder.playAdButton = DisabledButton();

        // A notice for a different unit must leave the button disabled, so the unit name has to be
        // compared.
        rewarder.OnAdLoaded("Other_Unit");
        Assert.False(button.Button.Interactable);

        rewarder.OnAdLoaded(rewarder.AdUnitId);
        Assert.True(button.Button.Interactable);
        // Enabling also brings the icon and the text back to full opacity.
        Assert.Equal((1f, 1f), (button.Icon.Alpha, button.Text.Alpha));
        button.Button.Press();
        // The press leads to a single show request, and the list would also reveal any stray load.
        Assert.Equal(["show Rewarded_Android"], ads.Requests);

        // Of these five notices, the first and the last are completed showings of the rewarder's
        // own unit, giving 2 rewards. The last one also proves that the reward action stays in
        // place after its first use.
        rewarder.OnAdShowComplete(rewarder.AdUnitId, AdShowCompletion.Completed);
        rewarder.OnAdShowComplete(rewarder.AdUnitId, AdShowCompletion.Skipped);
        rewarder.OnAdShowComplete(rewarder.AdUnitId, AdShowCompletion.Unknown);
        rewarder.OnAdShowComplete("Other_Unit", AdShowCompletion.Completed);
        rewarder.OnAdShowComplete(rewarder.AdUnitId, AdShowCompletion.Completed);
        Assert.Equal(2, rewards);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_loaded_notice_without_a_service_or_a_button_is_an_error()
    {
        // IsInitialized is still false here, so the notice for the right unit must log an error
        // and leave the button disabled.
        var rewarder = Add<AdRewarder>();
        var button = rewarder.playAdButton = DisabledButton();
        rewarder.OnAdLoaded(rewarder.AdUnitId);
        Assert.False(button.Button.Interactable);

        // With the service up, the missing button becomes the sole reason for the second error.
        ads.IsInitialized = true;
        rewarder.playAdButton = null;
        rewarder.OnAdLoaded("Rewarded_Android");

        Assert.Equal([AdRewarder.NotInitializedError, "No button could be associated with the ad 'Rewarded_Android'"], errors);
    }

    [Fact]
    public void Rewarded_failures_are_logged_alike_and_run_the_failure_action()
    {
        var rewarder = Add<AdRewarder>();
        var failures = 0;
        rewarder.failureCallback = () => failures++;

        rewarder.OnAdLoadFailed("Rewarded_Android", AdError.NoFill, "nothing to show");
        rewarder.OnAdShowFailed("Rewarded_Android", AdError.Internal, "crashed");

        // One failure comes from loading and one from showing, and both run the same action, hence
        // 2.
        Assert.Equal(2, failures);
        Assert.Equal(["Error loading Ad Unit Rewarded_Android: NoFill - nothing to show", "Error loading Ad Unit Rewarded_Android: Internal - crashed"], errors);
    }

    [Fact]
    public void The_rewarders_own_loading_grants_on_press_without_asking_the_service()
    {
        var rewarder = Add<AdRewarder>();
        var button = BadgedButton.Build("Offer", new Vector2(200, 100), host.SceneRoot);
        var rewards = 0;

        // The failure action fails the test if it is run, and the reward must be granted by the
        // press itself, with no frame stepped.
        rewarder.LoadAd(button, () => rewards++, () => Assert.Fail("no failure expected"));
        button.Button.Press();

        Assert.Equal(1, rewards);
        Assert.Empty(ads.Requests);
    }

    [Theory]
    [InlineData(true, "Interstitial_Android")]
    [InlineData(false, "Interstitial_iOS")]
    public void The_interstitial_provider_asks_for_its_units_advert_and_logs_failures(bool onAndroid, string unit)
    {
        var provider = Add<InstertitialAdProvider>();
        // Set before the first request, because the unit named in both requests depends on it.
        provider.onAndroid = onAndroid;

        provider.LoadAd();
        provider.ShowAd();
        provider.OnAdLoadFailed(unit, AdError.NoFill, "empty");
        provider.OnAdShowFailed(unit, AdError.NotSupported, "no");

        Assert.Equal([$"load {unit}", $"show {unit}"], ads.Requests);
        // Unlike the rewarder, the provider words load and show failures differently.
        Assert.Equal([$"Error loading Ad Unit: {unit} - NoFill - empty", $"Error showing Ad Unit {unit}: NotSupported - no"], errors);
    }
}
