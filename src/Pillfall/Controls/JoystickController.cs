using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Controls;

/// <summary>
/// A virtual stick placed where the finger lands. It shows once dragged far enough, its knob never
/// leaves the base, and every frame the drag's angle fires the matching directions: the sectors
/// overlap, so a diagonal fires two of them.
/// </summary>
public sealed class JoystickController : Behaviour
{
    public const float RadianMargin = 60f;
    public const float LeftAngle = -90f;
    public const float RightAngle = 90f;
    public const float DownAngle = 0f;
    public const float UpAngle = 180f;
    const float DefaultScreenWidth = 1080f;
    static readonly Action Nothing = () => { };

    /// <summary>The stick's radius as a fraction of half the screen width (0.1–0.25).</summary>
    public float sizePercent = 0.2f;

    /// <summary>How much of the radius the drag must cover before the stick shows, and beyond its dead zone (0.25–1).</summary>
    public float activationPercent = 0.5f;

    Node joystickButton = null!;
    Image? joystickSprite;
    Image? buttonSprite;
    Vector2 origin;
    Vector2 direction;

    public Action OnJoystickDisabled = Nothing;
    public Action OnDraggedLeft = Nothing;
    public Action OnDraggedRight = Nothing;
    public Action OnDraggedDown = Nothing;
    public Action OnDraggedUp = Nothing;

    public bool IsActive { get; private set; }
    public Vector2 Origin => origin;
    public Vector2 Direction => direction;
    /// <summary>The knob, for what inspects it.</summary>
    internal Node Knob => joystickButton;

    public bool Shown => joystickSprite?.Enabled ?? false;

    static float ScreenWidth => GameLoop.CurrentOrNull?.CanvasSize.X ?? DefaultScreenWidth;

    public float Radius => sizePercent * ScreenWidth * 0.5f;

    /// <summary>Takes the base (this node) and its knob (the first child), sizes them and hides them.</summary>
    protected override void Awake()
    {
        joystickButton = Node.FirstChild ?? new Node("Knob", Node);
        joystickSprite = Node.GetComponent<Image>();
        buttonSprite = joystickButton.GetComponent<Image>();
    }

    protected override void Start() => Layout();

    public void Layout()
    {
        Node.SizeDelta = new Vector2(2 * Radius);
        joystickButton.AnchorMin = joystickButton.AnchorMax = joystickButton.Pivot = new Vector2(0.5f);
        joystickButton.SizeDelta = new Vector2(0.5f * Radius);
        Show(false);
    }

    void Show(bool shown)
    {
        if (joystickSprite is not null) joystickSprite.Enabled = shown;
        if (buttonSprite is not null) buttonSprite.Enabled = shown;
    }

    /// <summary>Places the stick under the finger; it stays invisible until dragged far enough.</summary>
    public void SetOrigin(Vector2 position)
    {
        origin = position;
        Node.WorldPosition = position;
        IsActive = true;
    }

    public void UpdateDirection(Vector2 position)
    {
        direction = position - origin;
        var radius = Radius;
        if (direction.Length() >= activationPercent * radius * 0.5f) Show(true);
        if (direction.Length() > radius) direction = Vector2.Normalize(direction) * radius;
        joystickButton.AnchoredPosition = direction;
    }

    /// <summary>Fires the directions the stick points to, outside the dead zone.</summary>
    public void ProcessAngle()
    {
        if (direction.Length() <= (1 - activationPercent) * Radius) return;
        var a = AngleFromDown(direction);
        if (InSector(a, LeftAngle)) OnDraggedLeft();
        if (InSector(a, RightAngle)) OnDraggedRight();
        if (InSector(a, DownAngle)) OnDraggedDown();
        if (InSector(a, UpAngle)) OnDraggedUp();
    }

    /// <summary>Degrees from straight down: 0 down, 90 right, −90 left, ±180 up (positive when x ≥ 0).</summary>
    public static float AngleFromDown(Vector2 d)
    {
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(d), -Vector2.UnitY), -1f, 1f);
        var degrees = MathF.Acos(cos) * 180f / MathF.PI;
        return d.X >= 0 ? degrees : -degrees;
    }

    static bool InSector(float angle, float centre)
    {
        var delta = MathF.Abs(angle - centre) % 360f;
        if (delta > 180f) delta = 360f - delta;
        return delta < RadianMargin;
    }

    public void Disable()
    {
        if (!IsActive) return;
        OnJoystickDisabled();
        IsActive = false;
        direction = Vector2.Zero;
        Show(false);
    }

    public void ResetControls()
    {
        OnJoystickDisabled = Nothing;
        OnDraggedLeft = Nothing;
        OnDraggedRight = Nothing;
        OnDraggedDown = Nothing;
        OnDraggedUp = Nothing;
    }
}
