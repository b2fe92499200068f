using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Services;
using Singletons;
using UI;
using UI.Navigation;

namespace Shell;

/// <summary>
/// The "Boot" scene, the first of the application: the game's backdrop and title, and the language
/// panel a first-ever launch shows, with one flag button per language.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string LanguagePickName = "Language Pick";
    public const string EngButtonName = "Eng Button", FraButtonName = "Fra Button";

    /// <summary>The boot's backdrop: the window shows it the moment it opens, before this scene is built.</summary>
    public static readonly Color BackdropColour = Palette.Navy;
    static readonly Color Title = Palette.Gold;
    static readonly Color PanelColor = Palette.Panel;
    static readonly Vector2 FlagSize = new(300f, 300f);

    /// <summary>Registers the boot scene and the templates of the transition screen and the update log.</summary>
    public static void Register(SceneManager scenes, TemplateRegistry templates)
    {
        scenes.Register(Name, Build);
        templates.Register(TransitionScreenManager.TemplateName, TransitionScreen.Build);
        templates.Register(UpdateLogManager.TemplateName, UpdateScreen.Build);
    }

    public static void Build(Node root)
    {
        var backdrop = new Node("Backdrop", root).Stretch();
        backdrop.AddComponent<Image>().Color = BackdropColour;

        var titleText = Kit.Label(root, "Title", 150f, TextAlignment.Center, Title, bold: true);
        titleText.Node.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 220f), new Vector2(0f, -360f));
        titleText.Value = "PILLFALL";

        var services = new Node("Application Boot", root);
        services.AddComponent<AdsInitializer>();
        var boot = services.AddComponent<ApplicationBoot>();
        boot.languagePick = BuildLanguagePick(root, boot);
    }

    static Node BuildLanguagePick(Node root, ApplicationBoot boot)
    {
        var panel = new Node(LanguagePickName, root).Place(new Vector2(0.5f), new Vector2(860f, 680f), new Vector2(0f, -80f));
        var image = Kit.Panel(panel, PanelColor, 56f, PanelLook.Plain);

        // Both languages at once: the player has not chosen yet.
        var text = Kit.Label(panel, "Prompt", 52f, TextAlignment.Center, Color.White, bold: true);
        text.Node.Place(new Vector2(0.5f, 1f), new Vector2(780f, 140f), new Vector2(0f, -60f));
        text.Value = "Language\nLangue";

        var eng = Flag(panel, EngButtonName, Language.Eng, -200f, boot.SetLanguageEng);
        Flag(panel, FraButtonName, Language.Fra, 200f, boot.SetLanguageFra);
        // No way back: the game needs a language.
        FocusScreens.Scope(panel, back: null, first: eng);
        return panel;
    }

    static Button Flag(Node panel, string name, Language language, float x, Action press)
    {
        var node = new Node(name, panel).Place(new Vector2(0.5f, 0f), FlagSize, new Vector2(x, 90f));
        var image = node.AddComponent<Image>();
        image.Sprite = ResourceStore.Current.Load<Sprite>(string.Format(TextTranslator.IconPathFormat, language));
        image.PreserveAspect = true;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(press);
        return button;
    }
}
