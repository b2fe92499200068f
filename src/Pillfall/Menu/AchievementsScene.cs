/*
 * Builds the nodes of the trophy gallery and leaves their content to AchievementListManager. Build
 * lays the backdrop and the column, adds the counter line to that column, then attaches the
 * manager, giving it Panel as a function. The manager's Start calls that function once per
 * achievement, with the same column as parent, then writes the count and fires the counter's
 * animation.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Menu;
using Player;
using UI;
using Utils;

namespace Menu;

/// <summary>The "Achievements Menu" scene: the trophy gallery's header with its count, and one panel per achievement.</summary>
public static class AchievementsScene
{
    /// <summary>
    /// The fixed insets in Panel rely on this height: the title keeps 230 - 130 - 24 = 76 and the
    /// description 230 - 20 - 104 = 106, so a lower panel takes its loss straight from both texts.
    /// </summary>
    const float PanelHeight = 230f;
    /// <summary>A locked panel's card and medal are drawn in these muted tints; an unlocked one shows the gold gradient untinted.</summary>
    public static readonly Color LockedTint = Palette.LockedCard;
    public static readonly Color LockedMedal = Palette.LockedMedal;
    static readonly Color TitleInk = Palette.TitleInk, TextInk = Palette.TextInk;

    public static void Build(Node root)
    {
        Kit.Backdrop(root, Kit.Icon("Trophy"));
        var column = ScreenFrame.BuildColumn(root, new TranslatableText("Trophies", "Trophées"));
        var (line, counter) = TitleLine(column);
        // Panel is passed, not called: no achievement panel exists until the manager starts.
        new Node("Achievement List", root).AddComponent(new AchievementListManager(AchievementRecord.Get(), column, line, counter, Panel));
    }

    /// <summary>The count of trophies won, popping in as the gallery opens.</summary>
    static (Node Line, Text Counter) TitleLine(Node column)
    {
        var line = new Node("Title Line", column) { SizeDelta = new Vector2(StatsScene.ListWidth, 130) };
        var pill = new Node("Counter Pill", line).Place(new Vector2(0.5f), new Vector2(420, 110));
        var back = Kit.Panel(pill, Palette.CardDark, 55f, PanelLook.Plain);
        back.RaycastTarget = false;
        Kit.Picture(pill, "Trophy", Kit.Art("trophy"), Palette.Gold).Node.Place(new Vector2(0f, 0.5f), new Vector2(80, 80), new Vector2(70, 0));
        var counter = Kit.Label(pill, "Counter", 60f, TextAlignment.Center, Color.White, bold: true);
        counter.Node.Stretch(110, 0, 20, 0);
        var animator = pill.AddComponent<Animator>();
        // State and trigger share one name, the one the manager fires in Start. It looks for the
        // animator from the title line down through its children, so the pill must stay under that
        // line; without an animator there, the trigger is silently skipped.
        animator.AddState(AchievementListManager.RevertTrigger, AnimationClip.Scale(AchievementListManager.RevertTrigger, 0.6f, 1.35f, 1f, Ease.OutBack));
        animator.OnTrigger(AchievementListManager.RevertTrigger, AchievementListManager.RevertTrigger);
        return (line, counter);
    }

    /// <summary>One achievement: its medal on the left with the steps made under it, its title and description on the right.</summary>
    public static AchievementController Panel(Node parent)
    {
        var node = new Node("Achievement", parent) { SizeDelta = new Vector2(StatsScene.ListWidth, PanelHeight) };
        var background = Kit.Panel(node, LockedTint, 40f);
        background.RaycastTarget = false;

        var frame = new Node("Medal", node).Place(new Vector2(0f, 0.5f), new Vector2(180, 180), new Vector2(24, 0));
        var disc = Kit.Picture(frame, "Disc", Kit.Art("circle"), Palette.MedalDisc);
        disc.Node.Stretch();
        var medal = Kit.Picture(frame, "Illustration", Kit.Art("trophy"), LockedMedal);
        medal.Node.Stretch(10, 10, 10, 10);
        var count = Kit.Label(node, "Count", 36f, TextAlignment.Right, TitleInk, bold: true);
        count.Node.Place(new Vector2(1f, 1f), new Vector2(160, 60), new Vector2(-30, -26));
        // The count starts hidden and shows only once its node is activated.
        count.Node.SetActive(false);

        var title = Kit.Label(node, "Title", 46f, TextAlignment.Left, TitleInk, bold: true);
        // The right inset of 190 is the count's width of 160 plus its offset of 30, which keeps a
        // long title clear of it; change them together.
        title.Node.Stretch(230, 130, 190, 24);
        Kit.ShrinkToFit(title);
        var description = Kit.Label(node, "Description", 32f, TextAlignment.TopLeft, TextInk);
        description.Node.Stretch(230, 20, 30, 104);
        Kit.ShrinkToFit(description, oneLine: false);
        // A long description may shrink from 32 down to 20, no further.
        description.MinSize = 20f;

        // The gradient is made for each panel but not applied here: it goes to the controller with
        // the other parts, and the manager calls Init on that controller as soon as Panel returns.
        return node.AddComponent(new AchievementController(new AchievementPanelParts(background, medal, count, title, description,
            GradientPanelSprite.Make(Palette.TrophyTop, Palette.TrophyBottom))));
    }
}
