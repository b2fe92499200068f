using Data;
using Engine;
using Engine.Hosting;
using Game;
using Player;
using Services;
using Singletons;
using UI;
using UI.Navigation;

namespace Shell;

/// <summary>
/// The first scene's behaviour: brings the profile up to the game's version, asks a first-ever
/// player for the language, counts the launch and opens the main menu, with the update log on the
/// first launch since an update.
/// </summary>
public sealed class ApplicationBoot : Behaviour
{
    public const int FrameRate = 60;

    /// <summary>The first-launch language panel (scene setting).</summary>
    public Node languagePick = null!;

    PlayerData playerData = null!;
    bool leaving;

    protected override void Start()
    {
        Application.TargetFrameRate = FrameRate;
        languagePick.SetActive(false);
        playerData = PlayerDataContainer.PlayerData;
        if (playerData.CurrentVersion != FullGameData.GameVersion) playerData.UpdateVersion();
        if (!playerData.FirstEverLogin)
        {
            SwitchToMainMenu();
            return;
        }
        languagePick.SetActive(true);
    }

    public void SetLanguageEng() => SetLanguage(Language.Eng);

    public void SetLanguageFra() => SetLanguage(Language.Fra);

    // The panel answers one press: a second one would count the launch twice. A first launch is
    // counted only once the language is chosen, so a player who leaves at the panel is asked again;
    // the choice is saved at once, so one who leaves right after is not asked again.
    void SetLanguage(Language language)
    {
        if (leaving) return;
        PlayerDataContainer.Preferences.language = language;
        playerData.IncrementLogin();
        SwitchToMainMenu();
        PlayerDataContainer.Save();
    }

    void SwitchToMainMenu()
    {
        leaving = true;
        playerData.IncrementLogin();
        TransitionScreenManager.LoadScene(SceneLabel.MainMenu, () =>
        {
            if (playerData.FirstLoginSinceUpdate) UpdateLogManager.ShowNew();
        });
    }
}
