using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Resources;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Services;

namespace UI.Navigation;

/// <summary>
/// The "Transition Screen" template: two doors that slide in from the sides and meet in the middle,
/// each carrying a germ (first child) and half a pill (second child) that join into one pill when
/// the doors shut, and the tip panel with its loading pill and text over them.
/// </summary>
public static class TransitionScreen
{
    public const string StillState = "Still";
    public const string OpenedState = "Opened", ClosedState = "Closed";
    public const float CloseSeconds = 0.45f, OpenSeconds = 0.5f, SpinSeconds = 1.1f;

    public const string GermSprite = "Sprites/GridObj/skin-base/germs/basic/alt1/idle_0";
    public const string PillHalfSprite = "Sprites/GridObj/skin-base/pills/left";

    public static readonly Color DoorColor = Palette.Door;
    static readonly Color TipCard = Palette.Well.WithAlpha(0.85f);
    static readonly Color LeftGerm = Palette.LeftGerm, RightGerm = Palette.RightGerm;
    static readonly Color LeftHalf = Palette.LeftHalf, RightHalf = Palette.RightHalf;

    /// <summary>Each door covers half the canvas and a little more, so the shut doors overlap and leave no line between them.</summary>
    const float DoorOverlap = 12f;
    const float GermSize = 300f, HalfSize = 110f;

    public static Node Build()
    {
        var root = new Node(TransitionScreenManager.TemplateName).Stretch();
        var doorWidth = Engine.Hosting.GameLoop.PortraitCanvas.X / 2f + DoorOverlap;
        var left = BuildDoor(root, "Left Door", side: -1, doorWidth, LeftGerm, LeftHalf);
        var right = BuildDoor(root, "Right Door", side: 1, doorWidth, RightGerm, RightHalf);
        var manager = root.AddComponent(new TransitionScreenManager(DoorColor, [left, right], BuildTipPanel(root)));

        var animator = root.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.AddState(OpenedState, new AnimationClip(OpenedState, 0f, (_, _) => PoseDoors(left.Node, right.Node, 0f)))
            .AddState(TransitionScreenManager.CloseTrigger,
                new AnimationClip(TransitionScreenManager.CloseTrigger, CloseSeconds,
                    (_, t) => PoseDoors(left.Node, right.Node, Easing.Evaluate(Ease.OutBounce, t))), ClosedState)
            .AddState(ClosedState, new AnimationClip(ClosedState, 0f, (_, _) => PoseDoors(left.Node, right.Node, 1f)))
            .AddState(TransitionScreenManager.OpenTrigger,
                new AnimationClip(TransitionScreenManager.OpenTrigger, OpenSeconds,
                    (_, t) => PoseDoors(left.Node, right.Node, 1f - Easing.Evaluate(Ease.InBack, t))), OpenedState)
            .OnTrigger(TransitionScreenManager.CloseTrigger, TransitionScreenManager.CloseTrigger)
            .OnTrigger(TransitionScreenManager.OpenTrigger, TransitionScreenManager.OpenTrigger);
        PoseDoors(left.Node, right.Node, 0f);
        // While the doors run, the keys reach no screen: a second Enter cannot press the leaving one's keys again.
        FocusScreens.Scope(root, back: null, open: () => manager.Locked);
        return root;
    }

    /// <summary>Doors at <paramref name="closed"/> 0 are out of sight beside the canvas, at 1 they meet.</summary>
    static void PoseDoors(Node left, Node right, float closed)
    {
        var open = (1f - closed) * left.Width;
        left.AnchoredPosition = new Vector2(-open, 0f);
        right.AnchoredPosition = new Vector2(open, 0f);
    }

    static Image BuildDoor(Node root, string name, int side, float width, Color germColour, Color halfColour)
    {
        var door = new Node(name, root)
        {
            AnchorMin = new Vector2(side < 0 ? 0f : 1f, 0f),
            AnchorMax = new Vector2(side < 0 ? 0f : 1f, 1f),
            Pivot = new Vector2(side < 0 ? 0f : 1f, 0.5f),
            SizeDelta = new Vector2(width, 0f),
        };
        var image = door.AddComponent<Image>();
        image.Color = DoorColor;
        var inner = side < 0 ? 1f : 0f;

        // First child: the germ, watching from the middle of the door.
        var germ = new Node("Germ", door).Place(new Vector2(0.5f, 0.5f), new Vector2(GermSize), new Vector2(0f, 240f));
        var germImage = germ.AddComponent<Image>();
        germImage.Sprite = Load(GermSprite);
        germImage.Color = germColour;
        germImage.PreserveAspect = true;
        germImage.RaycastTarget = false;

        // Second child: half a pill at the inner edge; the two halves join when the doors shut.
        var half = new Node("Pill Half", door).Place(new Vector2(inner, 0.5f), new Vector2(HalfSize), new Vector2(side * (HalfSize / 2f + DoorOverlap), 0f));
        half.Pivot = new Vector2(0.5f);
        half.LocalScale = new Vector2(side < 0 ? 1f : -1f, 1f);
        var halfImage = half.AddComponent<Image>();
        halfImage.Sprite = Load(PillHalfSprite);
        halfImage.Color = halfColour;
        halfImage.RaycastTarget = false;
        half.SetActive(false);

        return image;
    }

    static Node BuildTipPanel(Node root)
    {
        var panel = new Node("Tip Displayer", root).Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 700f), new Vector2(0f, -300f));

        // The loading pill sits at the panel's origin: two halves, the right one mirrored.
        var pill = new Node("Loading Pill", panel).Place(new Vector2(0.5f, 1f), new Vector2(2f * HalfSize, HalfSize));
        pill.Pivot = new Vector2(0.5f);
        for (var i = 0; i < 2; i++)
        {
            var half = new Node(i == 0 ? "Left" : "Right", pill).Place(new Vector2(0.25f + 0.5f * i, 0.5f), new Vector2(HalfSize));
            half.Pivot = new Vector2(0.5f);
            half.LocalScale = new Vector2(i == 0 ? 1f : -1f, 1f);
            var image = half.AddComponent<Image>();
            image.Sprite = Load(PillHalfSprite);
            image.Color = i == 0 ? LeftHalf : RightHalf;
            image.RaycastTarget = false;
        }
        var spin = pill.AddComponent<Animator>();
        spin.UnscaledTime = true;
        spin.AddState(StillState, new AnimationClip(StillState, 0f, (_, _) => { }))
            .AddState(TransitionScreenManager.LeftTrigger,
                new AnimationClip(TransitionScreenManager.LeftTrigger, SpinSeconds,
                    (n, t) => n.Rotation = TransitionScreenManager.LoadingPillTurn + 360f * Easing.Evaluate(Ease.InOutSine, t), loop: true))
            .OnTrigger(TransitionScreenManager.LeftTrigger, TransitionScreenManager.LeftTrigger);

        var tip = new Node("Tip Text", panel).Stretch(0f, 120f, 0f, 2f * HalfSize + 100f);
        // A dark card under the words, fading with them, keeps them clear of the doors' seam.
        Kit.Panel(tip, TipCard, 48f, PanelLook.Plain).RaycastTarget = false;
        var text = Kit.Label(tip, "Words", 54f, TextAlignment.Center, Color.White, bold: true);
        text.Node.Stretch(50f, 30f, 50f, 30f);
        tip.AddComponent<AlphaFollower>().Follow(text, TipCard.A);
        panel.SetActive(false);
        return panel;
    }

    static Sprite Load(string path) => ResourceStore.Current.Load<Sprite>(path);

    /// <summary>Keeps the node's image as opaque as a text, scaled: a backing that fades with its words.</summary>
    sealed class AlphaFollower : Behaviour
    {
        Text? leader;
        float scale;

        public void Follow(Text text, float alphaScale) => (leader, scale) = (text, alphaScale);

        protected override void LateUpdate()
        {
            if (leader is not null && GetComponent<Image>() is { } image) image.Alpha = leader.Alpha * scale;
        }
    }
}
