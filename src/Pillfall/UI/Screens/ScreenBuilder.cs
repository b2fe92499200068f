/*
 * Assembles node trees for three overlay screens and hands each controller the pieces it animates.
 * Overlay makes the full-screen root for all of them, and EndScreen adds the skeleton shared by
 * the game-over and level-cleared screens. Their build methods then add the score and row buttons,
 * call LineUpButtons once the row is complete, and finish with Init, without which the controller
 * has no pieces to work on. BuildPause follows its own layout of two pages side by side. Nothing
 * is kept here between calls.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using UI.Level;
using Utils;

namespace UI.Screens;

/// <summary>Builds the pause, game-over and level-cleared screens: full-screen overlays over a blurred backdrop.</summary>
public static class ScreenBuilder
{
    public static readonly TranslatableText GameOverTitle = new("Game over", "Perdu...");
    public static readonly TranslatableText PausedTitle = new("Paused", "En pause");
    public static readonly TranslatableText HighScore = new("New high score !", "Nouveau record !");
    public static readonly TranslatableText ScoreCaption = new("SCORE", "SCORE");
    public static readonly TranslatableText Retry = new("Retry", "Rejouer");
    public static readonly TranslatableText Next = new("Next", "Suivant");
    public static readonly TranslatableText Levels = new("Levels", "Niveaux");
    public static readonly TranslatableText Menu = new("Menu", "Menu");
    public static readonly TranslatableText Resume = new("Resume", "Reprendre");
    public static readonly TranslatableText Settings = new("Settings", "Réglages");
    public static readonly TranslatableText Back = new("Back", "Retour");
    public static readonly TranslatableText Team = new("Team", "Équipe");
    /// <summary>
    /// The width is an upper limit, since LineUpButtons may narrow the buttons; the height stays as
    /// it is.
    /// </summary>
    static readonly Vector2 RowButton = new(300, 150);
    /// <summary>The widest the end screens' bottom line of buttons (home included) may be, and the gap between buttons.</summary>
    const float ButtonLine = 980f, ButtonGap = 30f;
    static readonly Vector2 InfoBoxSize = new(900, 240);

    /// <summary>
    /// Makes a stretched root with a fade group, a blur and a transparent image. The blur starts at
    /// zero because the controllers tween it up when their screen opens; dim is the alpha of the
    /// night tint over the backdrop.
    /// </summary>
    static (Node Screen, BlurPanel Blur, CanvasGroup Group) Overlay(Node parent, string name, float dim)
    {
        var screen = new Node(name, parent).Stretch();
        var group = screen.AddComponent<CanvasGroup>();
        var blur = screen.AddComponent<BlurPanel>();
        blur.Strength = 0f;
        blur.Tint = Palette.Night with { A = dim };
        var catcher = screen.AddComponent<Image>();
        catcher.Color = Color.Clear;
        return (screen, blur, group);
    }

    /// <summary>
    /// Adds a button at the end of the row. The order of calls matters: the end screens highlight
    /// the last button and offer the row in reverse order as default focus.
    /// </summary>
    static BadgedButton RowButtonOf(Node row, string name, TranslatableText label, Action action)
    {
        var button = BadgedButton.Build(name, RowButton, row, 50f);
        LanguageRefresh.Write(button.Text, label);
        button.AddBehavior(action);
        return button;
    }

    /// <summary>The text panel, title, buttons row and home button shared by both end screens.</summary>
    static (T Screen, EndScreenParts Parts) EndScreen<T>(Node parent, string name, TranslatableText title, float panelHeight, float panelY) where T : EndScreenController, new()
    {
        var (screen, blur, group) = Overlay(parent, name, 0.5f);
        var panel = new Node("Text Panel", screen).Place(new Vector2(0.5f, 0.5f), new Vector2(940, panelHeight), new Vector2(0, panelY));
        Kit.Panel(panel, Palette.HudPanel, 60f, PanelLook.Hud, 8f);
        var titleNode = new Node("Title", panel).Place(new Vector2(0.5f, 1f), new Vector2(900, 150), new Vector2(0, -40));
        var titleGroup = titleNode.AddComponent<CanvasGroup>();
        var (front, back) = Kit.Layered(titleNode, "Title Text", 96f, Palette.TitleShadow, 10f);
        // The layers overlap to give the two-tone look, so both need the same text in every
        // language.
        LanguageRefresh.Write(front, title);
        LanguageRefresh.Write(back, title);
        // A long title ("Niveau 12 terminé !") shrinks on its one line instead of running past the panel.
        foreach (var text in new[] { front, back })
        {
            text.ShrinkingTo(48f);
            text.Wrap = false;
        }

        // Position, width and spacing of the row, and the place of the home button below, are
        // provisional: LineUpButtons replaces them once the number of buttons is known.
        var row = new Node("Buttons", screen).Place(new Vector2(0.5f, 0f), new Vector2(680, RowButton.Y), new Vector2(120, 150));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAlignment.Center;
        var home = BadgedButton.Build("Home", new Vector2(190, RowButton.Y), screen, 44f);
        home.Node.Place(new Vector2(0f, 0f), new Vector2(190, RowButton.Y), new Vector2(50, 150));
        LanguageRefresh.Write(home.Text, Menu);
        home.Image.Color = Palette.HudNavyLight;
        // The level is already over here, unlike on the pause screen, so no running level is
        // reported.
        home.AddBehavior(() => ScreenNavigation.Home(levelRunning: false));

        // Added before the team button, whose action is a method of this controller. The
        // controller has no pieces until the caller passes them to Init.
        var controller = screen.AddComponent<T>();
        // Going back on an end screen acts as a press of the home button.
        FocusScreens.Scope(screen, home.Button.Press);
        TeamButton(screen, new Vector2(1f, 1f), new Vector2(220, 110), new Vector2(-40, -24), controller.ShowSidekickMenu);
        return (controller, new EndScreenParts(panel, row, home.Node, front, blur, group, titleGroup));
    }

    /// <summary>
    /// Places the caption y units from the panel's top edge and the number 110 below it: -250 for
    /// the caption gives -360 for the score. Only the number's text is returned, still unfilled,
    /// for the controller to write.
    /// </summary>
    static Text ScoreBlock(Node panel, float y)
    {
        var caption = Kit.Label(panel, "Score Caption", 36f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        caption.Node.Place(new Vector2(0.5f, 1f), new Vector2(600, 50), new Vector2(0, y));
        caption.Color = Palette.Soft;
        LanguageRefresh.Write(caption, ScoreCaption);
        var score = Kit.Label(panel, "Score", 120f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        score.Node.Place(new Vector2(0.5f, 1f), new Vector2(800, 150), new Vector2(0, y - 110));
        return score;
    }

    /// <summary>
    /// Builds the campaign's lost-level screen, so its retry never asks for endless mode; endless
    /// games end on the screen from BuildLevelCleared. With retry and home alone, both buttons keep
    /// the full width of 300.
    /// </summary>
    public static EndScreenController BuildGameOver(Node parent)
    {
        var (screen, parts) = EndScreen<EndScreenController>(parent, "Game Over Screen", GameOverTitle, 560f, 260f);
        // Setting ScoreLabel makes the base Trigger write the final score at once. The copy made
        // here is the one that must reach Init.
        parts = parts with { ScoreLabel = ScoreBlock(parts.TextPanel, -250) };
        RowButtonOf(parts.ButtonsRow, "Retry", Retry, () => ScreenNavigation.Replay(endless: false, levelRunning: false));
        LineUpButtons(parts);
        screen.Init(parts);
        return screen;
    }

    /// <summary>
    /// Sizes the home button and the row's buttons alike and centres them as one line on the canvas:
    /// as wide as they are allowed, narrower when more of them have to share the line.
    /// </summary>
    static void LineUpButtons(EndScreenParts screen)
    {
        // Next (or the levels, after the last), else retry: the row's last key that shows.
        if (screen.ButtonsRow.Parent?.GetComponent<Engine.UI.FocusScope>() is { } scope)
            scope.DefaultFocusChoices = [.. screen.ButtonsRow.GetComponentsInChildren<Button>(includeInactive: true).AsEnumerable().Reverse()];
        // Destroyed buttons are left out because endless mode removes two just before this runs.
        // Hidden ones would still count, and home adds one more.
        var buttons = screen.ButtonsRow.Children.Where(c => !c.IsDestroyed).ToList();
        var count = buttons.Count + 1;
        // Three row buttons and home give (980 - 3 * 30) / 4 = 222.5 each; a single row button and
        // home would allow 475 and are held to 300.
        var width = MathF.Min(RowButton.X, (ButtonLine - (count - 1) * ButtonGap) / count);
        var total = count * width + (count - 1) * ButtonGap;
        foreach (var button in buttons) button.SizeDelta = new Vector2(width, RowButton.Y);
        var layout = screen.ButtonsRow.GetComponent<HorizontalLayoutGroup>()!;
        layout.Spacing = ButtonGap;
        // The row holds everything but home and the gap beside it: with four buttons, 980 - 222.5
        // - 30 = 727.5.
        var rowWidth = total - width - ButtonGap;
        // Shifting the row right by half of home's width plus gap, and home left to the line's
        // start, centres the whole: with four buttons the row sits at 126.25 and home at -378.75,
        // exactly 30 apart.
        screen.ButtonsRow.Place(new Vector2(0.5f, 0f), new Vector2(rowWidth, RowButton.Y), new Vector2((width + ButtonGap) / 2f, 150));
        screen.HomeButton.Place(new Vector2(0.5f, 0f), new Vector2(width, RowButton.Y), new Vector2((width - total) / 2f, 150));
    }

    /// <summary>
    /// Serves both the cleared level and the end of an endless game; the flag changes the root's
    /// name, the title, the retry mode and which buttons exist. ScoreLabel is left unset, so the
    /// base Trigger writes no score and the controller counts it up instead.
    /// </summary>
    public static LevelClearedScreenController BuildLevelCleared(Node parent, bool endless)
    {
        // The title keeps its "xx" until Trigger replaces it with the mission's number or the
        // level's own title.
        var (screen, parts) = EndScreen<LevelClearedScreenController>(parent, endless ? "Game Over Screen" : "Level Cleared Screen",
            endless ? ScreenBuilder.GameOverTitle : new TranslatableText("Level xx cleared !", "Niveau xx terminé !"), 580f, 520f);
        var title = parts.Title;
        // The shared pieces carry only the front layer. The back one is found as the text on its
        // parent node, so this relies on how Kit.Layered nests the two.
        var twoTone = (title, title.Node.Parent!.GetComponent<Text>()!);
        var scoreText = ScoreBlock(parts.TextPanel, -205);

        // Stays hidden from Trigger until the reveal, and then only shows for a high score. The
        // corner radius of 37 is half the height, which rounds the ends fully.
        var high = new Node("High Score", parts.TextPanel).Place(new Vector2(0.5f, 0f), new Vector2(520, 74), new Vector2(0, 36));
        var badge = Kit.Panel(high, Palette.HighScoreBadge, 37f, PanelLook.Plain);
        var highText = Kit.Label(high, "Text", 42f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        highText.Color = Palette.HighScoreInk;
        LanguageRefresh.Write(highText, HighScore);

        // This position is the panel's resting place: Trigger reads it, lowers the panel and later
        // slides it back here.
        var stats = new Node("Statistics", screen.Node).Place(new Vector2(0.5f, 1f), new Vector2(900, 300), new Vector2(0, -770));
        Kit.Panel(stats, Palette.HudPanel, 50f, PanelLook.Hud, 6f);
        var header = new Node("Header", stats);
        // Anchored to both top corners with no extra width, the header spans the panel at a fixed
        // height of 24.
        header.AnchorMin = new Vector2(0f, 1f);
        header.AnchorMax = Vector2.One;
        header.Pivot = new Vector2(0.5f, 1f);
        header.SizeDelta = new Vector2(0f, 24f);
        var headerImage = header.AddComponent<Image>();
        headerImage.CornerRadius = 12f;
        var body = new Node("Body", stats).Stretch(30, 26, 30, 46);
        var list = body.AddComponent<VerticalLayoutGroup>();
        // Taken from the panel's controller so that the layout and the controller work with the
        // same gap.
        list.Spacing = StatPanelController.Spacing;
        list.ControlChildWidth = true;
        var panel = stats.AddComponent(new StatPanelController(headerImage, body));

        // Next has to come last: Trigger gives the row's last button the accent fill, and default
        // focus tries the buttons from the end.
        RowButtonOf(parts.ButtonsRow, "Retry", Retry, () => ScreenNavigation.Replay(endless, levelRunning: false));
        var missionsButton = RowButtonOf(parts.ButtonsRow, "Missions", Levels, ScreenNavigation.Levels).Node;
        var nextButton = RowButtonOf(parts.ButtonsRow, "Next", Next, ScreenNavigation.NextLevel).Node;
        if (endless)
        {
            // Endless mode has no next level: only the retry and home buttons.
            missionsButton.Destroy();
            nextButton.Destroy();
            // Trigger switches both nodes on and off without checking the mode, so endless mode
            // gives it parentless ones that never appear on the screen.
            nextButton = new Node("No Next");
            missionsButton = new Node("No Missions");
        }
        // Runs after the endless buttons are destroyed; earlier, retry and home would be narrowed
        // to make room for them.
        LineUpButtons(parts);
        screen.Init(parts, new LevelClearedParts(scoreText, high, panel, twoTone, missionsButton, nextButton));
        return screen;
    }

    /// <summary>
    /// Lays out the pause page and the settings page inside one sliding content node. The result
    /// holds its pieces but no level yet: the controller's other Init, taking the level and accent,
    /// must run before Show, because it records the resting page and backdrop alpha and fills the
    /// settings page.
    /// </summary>
    public static PauseScreenController BuildPause(Node parent)
    {
        var (screen, blur, _) = Overlay(parent, "Pause Screen", 0.35f);
        var backNode = new Node("Background", screen).Stretch();
        var background = backNode.AddComponent<Image>();
        background.Color = Palette.Night with { A = 0.55f };
        var viewport = new Node("Pages", screen).Stretch();
        // Clips the pages to the screen, so the one beside the visible page stays out of sight.
        viewport.AddComponent<Mask>();
        var content = new Node("Content", viewport);
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var page = new Node("Pause Page", content).Stretch();
        var settings = new Node("Settings Page", content).Stretch();
        // The settings page sits one canvas width to the right. The controller slides the content
        // by the viewport's width, so both widths must agree for the page to land in view: at a
        // width of 1000, the page at 1000 meets content moved to -1000.
        settings.AnchoredPosition = new Vector2(GameLoopWidth(parent), 0f);

        var title = Kit.Label(page, "Title", 120f, TextAlignment.Center, Color.White, bold: true, oneLine: true);
        title.Node.Place(new Vector2(0.5f, 1f), new Vector2(900, 170), new Vector2(0, -250));
        LanguageRefresh.Write(title, PausedTitle);

        // Created before the buttons because their actions are its methods; they only run on a
        // press, after Init.
        var controller = screen.AddComponent<PauseScreenController>();
        var infoBoxes = new List<SidekickInfoController>();
        // Boxes go at 330 and 50; a step of 280 with a height of 240 leaves a gap of 40. The
        // controller blanks a box that has no team member.
        for (var i = 0; i < 2; i++)
            infoBoxes.Add(InfoBox(page, new Vector2(0, 330 - i * 280)));

        var zone = new Node("Button Zone", page).Place(new Vector2(0.5f, 0f), new Vector2(820, 160), new Vector2(0, 420));
        var row = zone.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40f;
        row.ChildAlignment = TextAlignment.Center;
        // Resume must stay first and settings second, since the controller tints the zone's first
        // two buttons by position. Their widths and the gap take 800 of the zone's 820.
        var resume = BadgedButton.Build("Resume", new Vector2(420, 160), zone, 56f);
        LanguageRefresh.Write(resume.Text, Resume);
        resume.AddBehavior(controller.Resume);
        var settingsButton = BadgedButton.Build("Settings", new Vector2(340, 160), zone, 50f);
        LanguageRefresh.Write(settingsButton.Text, Settings);
        settingsButton.AddBehavior(controller.ShowSettings);
        // Outside the button zone, so it keeps its navy fill. Centred at -150 and 150 with a width
        // of 260, home and team leave 40 between them.
        var home = BadgedButton.Build("Home", new Vector2(260, 130), page, 44f);
        home.Node.Place(new Vector2(0.5f, 0f), new Vector2(260, 130), new Vector2(-150, 200));
        LanguageRefresh.Write(home.Text, Menu);
        home.Image.Color = Palette.HudNavyLight;
        // Leaving from the pause screen loses the level's progress: the navigation asks first.
        home.AddBehavior(() => ScreenNavigation.Home(levelRunning: true));

        var team = TeamButton(page, new Vector2(0.5f, 0f), new Vector2(260, 130), new Vector2(150, 200), controller.ShowSidekickMenu);

        // Going back resumes, as does Start; the settings page has its own way back.
        FocusScreens.Scope(screen, controller.Resume, resume.Button).StartAction = controller.Resume;

        // Home and team are passed by themselves because they are not children of the zone, and
        // Show has to scale them in along with its buttons.
        controller.Init(new PauseScreenParts(content, zone, home.Node, team.Node, title.Node, blur, background, settings, infoBoxes));
        return controller;
    }

    /// <summary>The button that opens team selection over the screen.</summary>
    static BadgedButton TeamButton(Node parent, Vector2 anchor, Vector2 size, Vector2 position, Action open)
    {
        var button = BadgedButton.Build("Edit Team", size, parent, 44f);
        button.Node.Place(anchor, size, position);
        LanguageRefresh.Write(button.Text, Team);
        button.Image.Color = Palette.HudNavyLight;
        button.AddBehavior(open);
        return button;
    }

    /// <summary>
    /// Falls back to the portrait canvas width when no game loop exists, so the screen can also be
    /// laid out without one.
    /// </summary>
    static float GameLoopWidth(Node parent) => Engine.Hosting.GameLoop.CurrentOrNull?.CanvasSize.X ?? Engine.Hosting.GameLoop.PortraitCanvas.X;

    /// <summary>
    /// Position is measured from the page's centre. The box gets its content later, when the
    /// controller is bound to a level.
    /// </summary>
    static SidekickInfoController InfoBox(Node page, Vector2 position)
    {
        var box = SidekickInfoController.Build(page, InfoBoxSize);
        box.Node.Place(new Vector2(0.5f, 0.5f), InfoBoxSize, position);
        return box;
    }
}
