using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using UI;

namespace Controls;

/// <summary>
/// Builds the level's controls into a level scene: the touch zone over the whole screen (under the
/// grid's falling objects and the HUD) with the screen-wide swipe detector and the joystick, the pause
/// button in the top-right corner, and the controller on the driver's node.
/// </summary>
public static class LevelControls
{
    public const string TouchZoneName = "Touch Zone";
    public const string PauseButtonName = "Pause Button";
    public const string PauseIcon = "Sprites/UI/pause";
    static readonly Vector2 PauseButtonSize = new(120, 120);
    static readonly Color StickBase = Color.White.WithAlpha(0.18f);
    static readonly Color StickKnob = Color.White.WithAlpha(0.55f);

    public static LevelController Build(Node levelNode, GridManager driver)
    {
        var root = levelNode.Parent ?? levelNode;
        var touchZone = BuildTouchZone(root, out var swipes);
        return levelNode.AddComponent(new LevelController(touchZone, swipes, BuildPauseButton(root)));
    }

    static TouchZone BuildTouchZone(Node root, out SwipeManager swipes)
    {
        var node = new Node(TouchZoneName);
        // Just above the backdrop: the board's pictures let the pointer through, the falling objects do not.
        root.AddChild(node, Math.Min(1, root.ChildCount));
        node.Stretch();
        node.AddComponent<TouchArea>();
        swipes = new Node("Swipes", node).Stretch().AddComponent<SwipeManager>();

        var stick = new Node("Joystick", node);
        stick.AnchorMin = stick.AnchorMax = stick.Pivot = new Vector2(0.5f);
        var knob = new Node("Knob", stick);
        var knobImage = knob.AddComponent<Image>();
        knobImage.Color = StickKnob;
        knobImage.RaycastTarget = false;
        var baseImage = stick.AddComponent<Image>();
        baseImage.Color = StickBase;
        baseImage.RaycastTarget = false;
        var joystick = stick.AddComponent<JoystickController>();
        joystick.Layout();
        baseImage.CornerRadius = joystick.Radius;
        knobImage.CornerRadius = joystick.Radius * 0.25f;

        return node.AddComponent(new TouchZone(joystick, swipes));
    }

    static BadgedButton BuildPauseButton(Node root)
    {
        var button = BadgedButton.Build(PauseButtonName, PauseButtonSize, root);
        button.Node.Place(Vector2.One, PauseButtonSize, new Vector2(-40, -40));
        button.Icon.Node.SetActive(true);
        IconPictures.Show(button.Icon, PauseIcon);
        return button;
    }
}
