using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweens;
using Level;
using Player;
using Services;
using Utils;

namespace Game;

/// <summary>
/// The freely moving counterpart of a pill or half that is not yet part of the board. It moves in
/// grid-local units (its position is measured from the grid's lower-left corner) while the logical
/// object it carries follows it tile by tile without entering the board. Resting long enough on the
/// stack, or being pushed down onto it, hands it to the game grid.
/// </summary>
public abstract partial class ControllableObject : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float FlippingSpeed = 0.2f;
    public const float FreezeLimitValue = 0.75f;
    public const float WeightMultiplier = 50f;
    public const float SpeedScale = 0.95f;
    public const float Friction = 0.775f;
    /// <summary>The frame the per-frame rules of the motion are written for (60 fps).</summary>
    public const float ReferenceFrame = 1f / 60f;
    const float LightFactor = 0.6f;
    const float UnstackedFragFactor = 1.25f;

    public Node? focusOutline;
    public Node? selectionOutline;
    public IPillObject ImplicitObj { get; private set; } = null!;
    protected Optional<IPillObject> preview = new();
    public bool LevelGenerated { get; private set; }
    protected GameGrid gameGrid = null!;
    public readonly ObjectSwipeActions swipeActions = new();
    protected bool freeMode;
    bool selected;
    protected bool goingDown;
    bool sticksDown;
    protected Vector2 implicitCenter;
    float initialMovingSpeed;
    float initialFallingSpeed;
    float fallingSpeed;
    float movingSpeed;
    float freezeCounter;
    protected float freezeLimit;
    Vector2 acceleration;
    float countedSeconds;
    Tween? fallingTween;
    Tween? pausingTween;
    Tween? scalingTween;
    Vector2 pointer;
    bool locked;

    public GameEvent onPillSticksDown = new();
    public GameEvent onPillMovedDown = new();
    public GameEvent<ControllableObject> onFocus = new();
    public GameEvent<ControllableObject> onFocusExit = new();
    public GameEvent onSelect = new();
    public GameEvent onSelectExit = new();

    public bool Dropped => movingSpeed == 0;
    public float HalfTile => gameGrid.HalfTile;
    public float ImplicitCenterX => implicitCenter.X;
    public virtual float ImplicitCenterY => implicitCenter.Y;
    public Vector2 FallingVector => new(0, -fallingSpeed);

    /// <summary>The object's rectangle, placed from the grid's lower-left corner.</summary>
    public Node RectZone => Node;

    /// <summary>The rectangle's centre, from the grid's lower-left corner.</summary>
    public Vector2 Position
    {
        get => RectZone.AnchoredPosition;
        set => RectZone.AnchoredPosition = value;
    }

    public bool FreeMode => freeMode;
    public bool GoingDown => goingDown;
    public bool SticksDown => sticksDown;
    public bool Selected => selected;
    public bool Locked => locked;
    public float FallingSpeed => fallingSpeed;
    public float MovingSpeed => movingSpeed;
    public float InitialFallingSpeed => initialFallingSpeed;
    public float InitialMovingSpeed => initialMovingSpeed;
    public float FreezeCounter => freezeCounter;
    public float FreezeLimit => freezeLimit;
    public Vector2 Acceleration => acceleration;
    public Optional<IPillObject> Preview => preview;

    static float Sensitivity => PlayerDataContainer.Parameters.Speed;

    static bool ShowsPreview => PlayerDataContainer.Parameters.showPreview;

    /// <summary>The size of the object's rectangle in tiles: it sets the base speeds.</summary>
    protected abstract Vector2 SizeInTiles { get; }

    protected void Init(IPillObject obj, Vector2 initialPosition, float speed, bool generated, GameGrid grid)
    {
        ImplicitObj = obj;
        gameGrid = grid;
        LevelGenerated = generated;
        UpdateImplicitCenter();
        if (initialPosition.LengthSquared() < 1e-10f) initialPosition = new Vector2(implicitCenter.X, ImplicitCenterY);

        RectZone.AnchorMin = RectZone.AnchorMax = Vector2.Zero;
        RectZone.Pivot = new Vector2(0.5f, 0.5f);
        RectZone.SizeDelta = SizeInTiles * grid.TileSize;
        Position = initialPosition;

        var level = grid.SpeedMultiplier;
        initialMovingSpeed = movingSpeed = RectZone.SizeDelta.X * speed * level * SpeedScale;
        initialFallingSpeed = fallingSpeed = RectZone.SizeDelta.Y * speed * level;

        focusOutline = Outline("Focus Outline", new Engine.Color(1f, 1f, 1f, 0.45f), 0.12f);
        selectionOutline = Outline("Selection Outline", new Engine.Color(1f, 0.85f, 0.3f, 0.6f), 0.2f);
        if (generated) PlayEntrance();

        onFocus.Add(ShowFocus);
        onFocusExit.Add(RemoveFocus);
        onSelect.Add(Select);
        onSelectExit.Add(EndSelection);
        onPillSticksDown.Add(CountFreeze);
        onPillMovedDown.Add(ResetFreeze);
        BindSwipes();
    }

    /// <summary>A rounded glow behind the pictures, a little larger than the rectangle; hidden at first.</summary>
    Node Outline(string name, Engine.Color color, float margin)
    {
        var side = -margin * gameGrid.HalfTile;
        var node = new Node(name, Node).Stretch(side, side, side, side);
        node.SetAsFirstSibling();
        var image = node.AddComponent<Engine.UI.Image>();
        image.Color = color;
        image.CornerRadius = gameGrid.TileSize * 0.5f;
        image.RaycastTarget = false;
        node.SetActive(false);
        return node;
    }

    void PlayEntrance()
    {
        fallingSpeed = 0;
        Node.LocalScale = Vector2.Zero;
        fallingTween = Tween.Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(() => fallingSpeed = 2 * initialFallingSpeed)
            .Append(Tween.To(() => fallingSpeed, v => fallingSpeed = v, initialFallingSpeed, 0.5f))
            .SetTarget(Node);
        scalingTween = Tween.Sequence()
            .AppendInterval(0.1f)
            .Append(Node.DOScale(1.15f, 0.1f))
            .Append(Node.DOScale(1f, 0.2f))
            .SetTarget(Node);
    }

    void BindSwipes()
    {
        swipeActions.OnTap = TryFlipping;
        swipeActions.OnSwipeLeft = DashLeft;
        swipeActions.OnSwipeRight = DashRight;
        swipeActions.OnSwipeDown = Drop;
    }

    void CountFreeze() => freezeCounter += countedSeconds;

    void ResetFreeze() => freezeCounter = 0;

    // After the frame's Update, where the controller reads the keys: a frame's moves act on that frame,
    // and a drop takes the pill from where the last picture showed it.
    protected override void LateUpdate() => Step(Time.DeltaTime);

    /// <summary>
    /// One frame of movement, then the landing test. The rules are those of a 60 fps frame; a longer
    /// frame runs them as equal steps of at most 1/60 s (so the logical object follows and collides as
    /// often as at 60 fps), and each step takes its share of the frame's held moves, friction and fall.
    /// </summary>
    public void Step(float dt)
    {
        if (selected)
        {
            gliding = false;
            FollowPointer();
        }
        var steps = Math.Max(1, (int)MathF.Ceiling(dt / ReferenceFrame - 1e-3f));
        for (var i = 0; i < steps && !IsDestroyed; i++) StepPart(dt / steps);
        EndHeldMoves();
    }

    void StepPart(float seconds)
    {
        var frames = seconds / ReferenceFrame;
        acceleration += HeldImpulse(seconds);
        GlideOntoColumn();
        var translation = freeMode ? Vector2.Zero : new Vector2(0, -fallingSpeed * seconds);
        translation += acceleration * (ReferenceFrame * Sensitivity * FrictionShare(frames));
        MoveBy(translation);
        acceleration *= MathF.Pow(Friction, frames);
        GlideOntoColumn();
        countedSeconds = seconds;
        TryBeingAccepted(goingDown);
    }

    /// <summary>
    /// How far an impulse carries over part of a 60 fps frame, in whole frames' worth: 1 for a whole
    /// frame, and summed over the parts of any frame exactly what it carries at 60 fps, so an impulse
    /// goes the same distance in the same time at any frame rate.
    /// </summary>
    static float FrictionShare(float frames) =>
        MathF.Abs(frames - 1f) < 1e-6f ? 1f : (1f - MathF.Pow(Friction, frames)) / (1f - Friction);

    void MoveBy(Vector2 translation)
    {
        var previous = Position;
        Position = previous + translation;
        UpdatePosition(previous, translation);
    }

    void UpdatePosition(Vector2 previous, Vector2 translation)
    {
        sticksDown = false;
        var p = Position;
        if ((translation.X <= 0 && Sticks(Direction.Left)) || (translation.X >= 0 && Sticks(Direction.Right)))
            p.X = implicitCenter.X;
        if (translation.Y <= 0 && Sticks(Direction.Down))
        {
            sticksDown = true;
            p.Y = ImplicitCenterY;
        }
        else if (translation.Y >= 0 && Sticks(Direction.Up) && freeMode)
        {
            sticksDown = false;
            p.Y = ImplicitCenterY;
        }
        Position = p;
        if (p.Y < previous.Y) onPillMovedDown.Invoke();
        Follow();
    }

    /// <summary>The logical object keeps within half a tile of the rectangle, one shift per axis.</summary>
    void Follow()
    {
        var p = Position;
        var h = HalfTile;
        var board = gameGrid.ImplicitGrid;
        // A gliding pill's logical object already waits on its column.
        if (!gliding && p.X < implicitCenter.X - h) ShiftLogical(Direction.Left, board);
        else if (!gliding && p.X > implicitCenter.X + h) ShiftLogical(Direction.Right, board);
        if (p.Y < ImplicitCenterY - h) ShiftLogical(Direction.Down, board);
        else if (p.Y > ImplicitCenterY + h) ShiftLogical(Direction.Up, board);
    }

    void ShiftLogical(Direction direction, Grid board)
    {
        if (ImplicitObj.TryShifting(direction, board)) UpdateImplicitCenter();
    }

    /// <summary>The logical object cannot go that way and the rectangle reached its centre on that side.</summary>
    public bool Sticks(Direction direction) =>
        !ImplicitObj.CanShift(direction, gameGrid.ImplicitGrid) && IsAligned(direction);

    public bool IsAligned(Direction direction) => direction switch
    {
        Direction.Left => Position.X <= implicitCenter.X,
        Direction.Right => Position.X >= implicitCenter.X,
        Direction.Up => Position.Y >= ImplicitCenterY,
        Direction.Down => Position.Y <= ImplicitCenterY,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };

    // A locked object never locks in, not even pushed down.
    void TryBeingAccepted(bool pushedDown)
    {
        if (!sticksDown || locked) return;
        onPillSticksDown.Invoke();
        if (pushedDown || freezeCounter > freezeLimit) gameGrid.AcceptControllable(this);
    }

    // Held moves: called once a frame while held, each gives its impulse for every 1/60 s of the frame.
    public void MoveLeft() => PushSideways(-1);

    public void MoveRight() => PushSideways(1);

    public void MoveDown()
    {
        held.Y += -0.75f;
        goingDown = true;
    }

    public void MoveUp()
    {
        if (freeMode) held.Y += 0.75f;
    }

    public void StopMovingDown() => goingDown = false;

    public void Translate(Vector2 t)
    {
        if (!freeMode && t.Y > 0) t.Y = 0;
        goingDown = t.Y < 0;
        MoveBy(t);
    }

    public void Slide(Vector2 delta)
    {
        gliding = false;
        delta *= Sensitivity;
        Translate(MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? new Vector2(delta.X, 0) : new Vector2(0, delta.Y));
    }

    // A dropped object ignores side moves, dashes included.
    public void DashLeft() => Dash(-1);

    public void DashRight() => Dash(1);

    void Dash(int side)
    {
        if (Dropped) return;
        gliding = false;
        acceleration.X += side * WeightMultiplier * initialMovingSpeed;
        PlaySound(SoundLabel.Drop, 0.5f);
    }

    public void Drop()
    {
        freeMode = false;
        Position = Position with { X = implicitCenter.X };
        movingSpeed = 0;
        // The entrance growth is completed rather than frozen, so a pill dropped at once stays visible.
        scalingTween?.Kill(true);
        Node.LocalScale = Vector2.One;
        fallingTween?.Kill();
        fallingSpeed = WeightMultiplier * initialFallingSpeed;
        acceleration = Vector2.Zero;
        ForgetSteering();
        PlaySound(SoundLabel.Drop, 1f);
        onFocusExit.Invoke(this);
    }

    protected void PlaySound(SoundLabel label, float volume) => gameGrid.Feedback.PlayPillSound(label, volume);

    public virtual void StopFlipping() { }
    public virtual void TryFlipping() { }
    public virtual void TryFlippingOpposite() { }
    public virtual void FlipContinuously() { }
    public virtual void FlipContinuously(Rotation rotation) { }
    public virtual void UpdateImplicitCenter() { }

    /// <summary>Another object was accepted: try landing at once, 10 units lower, or go back up.</summary>
    public void TryImmediateLanding()
    {
        var wasGoingDown = goingDown;
        Translate(new Vector2(0, -10));
        goingDown = wasGoingDown;
        if (sticksDown && !locked)
        {
            countedSeconds = Time.DeltaTime;
            onPillSticksDown.Invoke();
            if (freezeCounter > freezeLimit)
            {
                gameGrid.AcceptControllable(this);
                return;
            }
        }
        Position += new Vector2(0, 10);
    }

    /// <summary>Another object landed where this one's logical object lies: push it up until it is free.</summary>
    public void EjectFromStack()
    {
        var board = gameGrid.ImplicitGrid;
        var moved = false;
        while (ImplicitObj.AtLeastOneVerify(f => board.IsInBounds(f.Coordinates) && !board.IsEmptyTile(f.Coordinates)))
        {
            ImplicitObj.TryShifting(Direction.Up, board, true);
            moved = true;
        }
        if (moved) UpdateImplicitCenter();
    }

    /// <summary>The visual object is going: its animations stop where they are.</summary>
    public virtual void StopAnimations()
    {
        scalingTween?.Kill();
        fallingTween?.Kill();
        pausingTween?.Kill();
    }
}
