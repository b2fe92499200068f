/*
 * Adds turning to the base class's falling and landing. Init ties a logical pill to its picture
 * and hooks the base events, so focus sets how long the pill may rest and touching the stack
 * drives the freezing state. A turn is tried on the logical pill first, and only if that succeeds
 * does the picture rotate after it. Repeated turns are a chain of delays that StopFlipping cuts.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweens;
using Level;
using Player;
using Services;
using Singletons;
using Utils;

namespace Game;

/// <summary>A whole two-half pill in motion: the player's pill, or a whole pill that became unstacked.</summary>
public sealed class ControllablePill : ControllableObject
{
    /// <summary>
    /// Longer than the 0.2 s turn, so one turn's animation can end before the next starts.
    /// </summary>
    public const float RepeatFlipSeconds = 0.25f;

    public GamePill pill = null!;
    public Pill implicitPill = null!;
    public Animator? animator;
    Tween? flippingTween;
    Task? repeatFlip;

    /// <summary>Set while the pill rests on the stack (the animator's "Freezing").</summary>
    public bool Freezing { get; private set; }

    protected override Vector2 SizeInTiles => new(2, 1);

    public static Rotation DefaultRotation => PlayerDataContainer.Parameters.defaultRotation;

    /// <summary>An unstacked whole pill, starting at its logical place.</summary>
    public void Init(Pill logical, GameGrid grid) => Init(logical, grid, Vector2.Zero, []);

    /// <summary>A pill spawned by the level at the given position (a zero position means unstacked).</summary>
    public void Init(Pill logical, GameGrid grid, Vector2 initialPosition, ICollection<PillType> types)
    {
        implicitPill = logical;
        // Same threshold as the base Init, which replaces a near-zero position with the logical
        // centre; such a pill gets no entrance.
        var generated = initialPosition.LengthSquared() >= 1e-10f;
        var speed = types.Contains(PillType.Light) ? 0.6f : 1f;
        freeMode = types.Contains(PillType.Free);
        Init(logical, initialPosition, speed, generated, grid);
        pill = GamePill.Create(Node, logical, grid.TileSize);
        Node.Rotation = (int)logical.main.orientation;
        // Losing focus resets the limit to 0, so an unfocused pill is handed over on its first
        // counted contact.
        onFocus.Add(_ => freezeLimit = FreezeLimitValue);
        onPillSticksDown.Add(() => SetFreezing(true));
        onPillMovedDown.Add(() => SetFreezing(false));
    }

    void SetFreezing(bool value)
    {
        Freezing = value;
        animator?.SetBool("Freezing", value);
    }

    /// <summary>
    /// The stored centre lacks the vertical half tile: halves at (2,3) and (3,3) give y = 3 tiles
    /// there, 3.5 here.
    /// </summary>
    public override float ImplicitCenterY => implicitCenter.Y + HalfTile;

    public override void UpdateImplicitCenter()
    {
        var average = implicitPill.AverageCoordinates * gameGrid.TileSize;
        implicitCenter = new Vector2(average.X + HalfTile, average.Y);
    }

    public override void TryFlipping() => TryFlipping(DefaultRotation);

    public override void TryFlippingOpposite() => TryFlipping(EnumMethods.Opposite(DefaultRotation));

    public void TryFlipping(Rotation rotation)
    {
        if (!implicitPill.TryFlipping(rotation, gameGrid.ImplicitGrid)) return;
        // Finishing the running turn first makes the new angle start from a completed one, not
        // from mid-turn.
        flippingTween?.Complete();
        flippingTween = Node.DORotate(Node.Rotation + (int)rotation, FlippingSpeed).SetTarget(Node);
        PlaySound(SoundLabel.Flip, 1f);
        UpdateImplicitCenter();
        var board = gameGrid.ImplicitGrid;
        var p = Position;
        // The turn may have moved the centre, so a rectangle now past it against a blocked side is
        // pulled back.
        if (p.X != 0 && !implicitPill.CanShift(Direction.Right, board) && p.X >= implicitCenter.X) p.X = implicitCenter.X;
        if (freeMode && !implicitPill.CanShift(Direction.Up, board) && p.Y >= ImplicitCenterY) p.Y = ImplicitCenterY;
        Position = p;
    }

    public override void FlipContinuously() => FlipContinuously(DefaultRotation);

    public override void FlipContinuously(Rotation rotation)
    {
        StopFlipping();
        TryFlipping(rotation);
        ScheduleFlip(rotation);
    }

    /// <summary>
    /// Each run stores the next delay in repeatFlip, and a refused turn does not end the chain.
    /// </summary>
    void ScheduleFlip(Rotation rotation) =>
        repeatFlip = gameGrid.Level.Delay(RepeatFlipSeconds, () =>
        {
            if (IsDestroyed) return;
            TryFlipping(rotation);
            ScheduleFlip(rotation);
        });

    public override void StopFlipping()
    {
        repeatFlip?.Kill();
        repeatFlip = null;
    }

    /// <summary>Puts this pill's rectangle where the other pill is (hold swap).</summary>
    public void MoveTo(ControllablePill other) => Position = other.Position;

    public override void StopAnimations()
    {
        base.StopAnimations();
        StopFlipping();
        // Completed, not killed, so the picture ends at the logical pill's orientation.
        flippingTween?.Complete();
    }
}
