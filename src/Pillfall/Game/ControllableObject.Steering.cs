using System.Numerics;
using Level;

namespace Game;

// Steering by held moves and side keys. Held moves are spread over the frame's time, so a key held
// for the same time gives the same push at any frame rate; a side key let go leaves the pill gliding
// onto a column, at least the next one, so a tap always moves it exactly one column.
public abstract partial class ControllableObject
{
    /// <summary>Closer than this share of a tile to its column, a gliding pill is on it.</summary>
    const float SettledShare = 0.01f;

    /// <summary>This frame's held moves, in impulses per 1/60 s: left −1, right +1, down −0.75, up +0.75.</summary>
    Vector2 held;
    /// <summary>The side key that went down this frame (0 for none): let go in the same frame, it gives no push.</summary>
    int pressedSide;
    /// <summary>A side key pushes from its second 1/60 s on, as from its second frame at 60 fps.</summary>
    int delayedSide;
    float pressDelay;
    /// <summary>The side key that went down on this object (0 for none), and where the pill was heading then.</summary>
    int movingSide;
    float pressedFrom;
    /// <summary>
    /// After a side key was let go: the logical object already sits on the column the pill settles
    /// on (so the landing preview shows it at once, and a drop lands there), and the rectangle glides
    /// onto it.
    /// </summary>
    bool gliding;

    /// <summary>The column centre the pill is gliding to, if any.</summary>
    public float? AimX => gliding ? implicitCenter.X : null;

    /// <summary>Where the pill comes to rest sideways when nothing pushes it any more, walls aside.</summary>
    public float RestingX => gliding ? implicitCenter.X : Position.X + acceleration.X * ReferenceFrame * Sensitivity / (1f - Friction);

    public void StartMovingLeft() => StartMovingSideways(-1);

    public void StartMovingRight() => StartMovingSideways(1);

    public void StopMovingLeft() => StopMovingSideways(-1);

    public void StopMovingRight() => StopMovingSideways(1);

    void PushSideways(int side)
    {
        held.X += side;
        gliding = false;
    }

    void StartMovingSideways(int side)
    {
        pressedFrom = RestingX;
        movingSide = side;
        PushSideways(side);
        pressedSide = side;
        delayedSide = side;
        pressDelay = ReferenceFrame;
    }

    void StopMovingSideways(int side)
    {
        if (pressedSide == side)
        {
            held.X -= side;
            pressedSide = 0;
        }
        if (delayedSide == side) pressDelay = 0;
        var tapped = movingSide == side;
        if (tapped) movingSide = 0;
        // Still pushed the other way, or dropped: no column to settle on.
        if (held.X != 0 || Dropped) return;
        var aim = NearestColumn(RestingX);
        // A key pressed on another object (before a landing) has no start here: the nearest column only.
        var least = pressedFrom + side * gameGrid.HalfTile * 0.999f;
        if (tapped && (aim - least) * side < 0) aim = ColumnBeyond(least, side);
        MoveLogicalTowards(aim);
        gliding = true;
    }

    /// <summary>The column centre nearest to x.</summary>
    float NearestColumn(float x)
    {
        var tile = gameGrid.TileSize;
        return implicitCenter.X + MathF.Round((x - implicitCenter.X) / tile, MidpointRounding.AwayFromZero) * tile;
    }

    /// <summary>The first column centre at or beyond x on that side.</summary>
    float ColumnBeyond(float x, int side)
    {
        var tile = gameGrid.TileSize;
        var steps = (x - implicitCenter.X) / tile;
        return implicitCenter.X + (side > 0 ? MathF.Ceiling(steps) : MathF.Floor(steps)) * tile;
    }

    /// <summary>Shifts the logical object column by column towards x, as far as the board lets it.</summary>
    void MoveLogicalTowards(float x)
    {
        var board = gameGrid.ImplicitGrid;
        var half = gameGrid.HalfTile;
        while (MathF.Abs(x - implicitCenter.X) > half)
        {
            var direction = x > implicitCenter.X ? Direction.Right : Direction.Left;
            if (!ImplicitObj.TryShifting(direction, board)) break;
            UpdateImplicitCenter();
        }
    }

    /// <summary>The impulse of the held moves over part of a frame (a freshly pressed side key waits its first 1/60 s).</summary>
    Vector2 HeldImpulse(float seconds)
    {
        var time = held * seconds;
        if (pressDelay > 0 && MathF.Sign(held.X) == delayedSide)
        {
            var waited = MathF.Min(pressDelay, seconds);
            time.X -= delayedSide * waited;
            pressDelay -= waited;
        }
        return time * (movingSpeed / ReferenceFrame);
    }

    /// <summary>The held moves last one frame: the keys call again in the next one while held.</summary>
    void EndHeldMoves()
    {
        if (MathF.Sign(held.X) != delayedSide) pressDelay = 0;
        held = Vector2.Zero;
        pressedSide = 0;
    }

    /// <summary>
    /// Sets the side impulse so that friction brings the rectangle to rest exactly on the logical
    /// object's column: the glide of a free impulse, ending on the column (after a turn, on its new centre).
    /// </summary>
    void GlideOntoColumn()
    {
        if (!gliding) return;
        if (MathF.Abs(implicitCenter.X - Position.X) <= SettledShare * gameGrid.TileSize)
        {
            Position = Position with { X = implicitCenter.X };
            acceleration.X = 0;
            gliding = false;
            return;
        }
        acceleration.X = (implicitCenter.X - Position.X) * (1f - Friction) / (ReferenceFrame * Sensitivity);
    }

    /// <summary>A drop ends every push and glide.</summary>
    void ForgetSteering()
    {
        held = Vector2.Zero;
        pressedSide = delayedSide = movingSide = 0;
        pressDelay = 0;
        gliding = false;
    }
}
