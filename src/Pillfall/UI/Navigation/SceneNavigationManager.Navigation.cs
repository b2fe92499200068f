using Data;
using Engine;
using Engine.Hosting;
using Player;
using Services;
using Shell;
using Singletons;
using UI;
using Utils;

namespace UI.Navigation;

/// <summary>
/// Scene changes, each through the transition screen; the ones that would lose a level's progress
/// ask first. Also the profile reset, the exit, the toast and the two outside links (their
/// addresses are data: <see cref="OutsideLinks"/>).
/// </summary>
public partial class SceneNavigationManager
{
    /// <summary>The colour of destructive confirm buttons.</summary>
    public static readonly Color ErrorColor = Palette.Error;
    /// <summary>A dialog button that keeps the dialog's own colour.</summary>
    public static readonly Color DefaultButtonColor = Color.Clear;

    public static TranslatableText DefaultCancelText => new("cancel", "annuler");

    static TranslatableText LeaveMessage => new(
        "Are you sure ? The current level progression will be lost.",
        "T'es sûr de toi ? Toute ta progression sur ce niveau sera perdue");
    static TranslatableText LeaveConfirm => new("I'm good.", "Je sais ce que je fais.");
    static TranslatableText EndlessLocked => new(
        "You have to unlock level 20 to play this mode !",
        "Atteinds le niveau 20 pour pouvoir débloquer ce mode !");

    public static void Play() => NextLevel();

    /// <summary>The level current in the profile.</summary>
    public static void NextLevel() => LoadScene(SceneLabel.LevelGrid, false);

    public static void Replay(bool pauseDialog) => LoadScene(SceneLabel.LevelGrid, pauseDialog);

    public void ReplayEndless(bool pauseDialog) => LoadScene(SceneLabel.EndlessGrid, pauseDialog);

    public static void MainMenu(bool pauseDialog) => LoadScene(SceneLabel.MainMenu, pauseDialog);

    public void LevelMenu(bool pauseDialog) => LoadScene(SceneLabel.LevelMenu, pauseDialog);

    public void AchievementMenu() => LoadScene(SceneLabel.Achievements, false);

    public void ProfileMenu() => LoadScene(SceneLabel.Profile, false);

    public static void TryLaunchingEndless()
    {
        if (PlayerDataContainer.PlayerData.EndlessUnlocked)
            LoadScene(SceneLabel.EndlessGrid, false);
        else
            ShowToast(TextTranslator.GetText(EndlessLocked));
    }

    /// <summary>Goes to <paramref name="label"/>; with <paramref name="dialog"/>, only once the player confirms leaving.</summary>
    public static void LoadScene(SceneLabel label, bool dialog)
    {
        if (dialog)
            OpenDialog(LeaveMessage, new DialogButton(LeaveConfirm, () => TransitionScreenManager.LoadScene(label), DefaultButtonColor));
        else
            TransitionScreenManager.LoadScene(label);
        TextTranslator.UnsubscribeAll();
    }

    /// <summary>A new dialog with the message, the confirm button and the cancel text (the default one when none is given).</summary>
    public static DialogController OpenDialog(TranslatableText message, DialogButton confirm, TranslatableText? cancelText = null)
    {
        var dialog = DialogController.Create();
        dialog.Show(message, confirm, cancelText ?? DefaultCancelText);
        return dialog;
    }

    /// <summary>Three dialogs in turn; only the third confirm resets the profile, any cancel ends the chain.</summary>
    public void ResetData() => OpenDialog(
        new("Warning ! This action will reset all your progression in the game",
            "Attention ! Cette action réinitialisera toute ta progression sur le jeu"),
        new DialogButton(new("I'm aware\nof it.", "Entendu."), ConfirmResetAgain, DefaultButtonColor),
        new("Not yet", "Pas tout de suite"));

    static void ConfirmResetAgain() => OpenDialog(
        new("You sure ?", "T'es sûr ?"),
        new DialogButton(new("Sure", "Sûr sûr."), ConfirmResetLastTime, DefaultButtonColor),
        new("All considered", "Tout compte fait"));

    static void ConfirmResetLastTime() => OpenDialog(
        new("I mean are you really sure ?", "Sûr sûr sûr ?"),
        new DialogButton(new("I swear to God\nif you don't-", "Bon t'es\nrelou là."), ResetProfile, ErrorColor),
        new("You know what ?\nforget it", "Haha tu m'as\nconvaincu finalement"));

    static void ResetProfile()
    {
        PlayerDataContainer.PlayerData.ResetData();
        PlayerDataContainer.Save();
        LoadScene(SceneLabel.MainMenu, false);
    }

    /// <summary>Asks before quitting the application.</summary>
    public static void ExitGame() => OpenDialog(
        new("Exit the game ?", "Quitter le jeu ?"),
        new DialogButton(new("cya !", "à plus !"), Application.Quit, ErrorColor));

    /// <summary>A short message from the platform over the game; a platform without toasts shows nothing.</summary>
    public static void ShowToast(string message) => GameLoop.Current.Services.Toast.Show(message);

    public static TranslatableText CommunityComingSoon => new("Our community chat opens soon!", "Le chat de la communauté ouvre bientôt !");
    public static TranslatableText WebsiteComingSoon => new("Our website is coming soon!", "Notre site arrive bientôt !");
    /// <summary>When no browser opens: the address, already on the clipboard.</summary>
    public static TranslatableText LinkCopied => new("No browser opened. Copied: {0}", "Pas de navigateur. Copié : {0}");

    /// <summary>Opens the community chat server's invite in the browser; the main menu's badge on its button then stays hidden.</summary>
    public void GoToDiscord()
    {
        PlayerDataContainer.Preferences.discordChecked = true;
        OpenLink(OutsideLinks.Get().Community, CommunityComingSoon);
    }

    public void GoToWebsite() => OpenLink(OutsideLinks.Get().Website, WebsiteComingSoon);

    /// <summary>Every press answers: the browser, or a toast saying the place is coming, or the address to paste.</summary>
    static void OpenLink(string address, TranslatableText comingSoon)
    {
        if (address.Length == 0)
        {
            ShowToast(TextTranslator.GetText(comingSoon));
            return;
        }
        var services = GameLoop.Current.Services;
        if (services.Links.Open(new Uri(address, UriKind.Absolute))) return;
        services.Clipboard.SetText(address);
        // The toast is one short line: the address reads without its scheme.
        var uri = new Uri(address);
        ShowToast(string.Format(TextTranslator.GetText(LinkCopied), (uri.Host + uri.PathAndQuery).TrimEnd('/')));
    }
}
