/*
 * Maps directions, orientations and rotations onto each other, onto one-tile steps and onto a
 * display angle. An orientation becomes a step through ToDirection and then Vector, so the axis
 * signs live only in Vector and Offset, which must agree. The two-argument Towards and Facing add
 * such a step to a tile without testing the grid's bounds. An undefined enum value throws
 * ArgumentOutOfRangeException instead of falling back to a default.
 */
using System.Numerics;

namespace Level;

/// <summary>Conversions between directions, orientations and rotations.</summary>
public static class EnumMethods
{
    /// <summary>
    /// Y grows upward, matching the grid, whose gravity pulls toward row 0.
    /// </summary>
    public static Coordinates Vector(Direction dir) => dir switch
    {
        Direction.Left => new Coordinates(-1, 0),
        Direction.Right => new Coordinates(1, 0),
        Direction.Up => new Coordinates(0, 1),
        Direction.Down => new Coordinates(0, -1),
        _ => throw new ArgumentOutOfRangeException(nameof(dir), dir, null),
    };

    /// <summary>The same step as <see cref="Vector(Direction)"/>, as plain numbers.</summary>
    public static (int x, int y) Offset(Direction dir) => dir switch
    {
        Direction.Left => (-1, 0),
        Direction.Right => (1, 0),
        Direction.Up => (0, 1),
        Direction.Down => (0, -1),
        _ => throw new ArgumentOutOfRangeException(nameof(dir), dir, null),
    };

    public static bool IsVertical(Orientation o) => o switch
    {
        Orientation.Up or Orientation.Down => true,
        Orientation.Left or Orientation.Right => false,
        _ => throw new ArgumentOutOfRangeException(nameof(o), o, null),
    };

    public static Direction ToDirection(Orientation o) => o switch
    {
        Orientation.Left => Direction.Left,
        Orientation.Up => Direction.Up,
        Orientation.Right => Direction.Right,
        Orientation.Down => Direction.Down,
        _ => throw new ArgumentOutOfRangeException(nameof(o), o, null),
    };

    /// <summary>The opposite end.</summary>
    public static Orientation Facing(Orientation o) => o switch
    {
        Orientation.Left => Orientation.Right,
        Orientation.Up => Orientation.Down,
        Orientation.Right => Orientation.Left,
        Orientation.Down => Orientation.Up,
        _ => throw new ArgumentOutOfRangeException(nameof(o), o, null),
    };

    /// <summary>
    /// The enum is written Level.Rotation in the arms because the bare name would find this class's
    /// Rotation method.
    /// </summary>
    public static Orientation Rotated(Orientation o, Rotation r) => r switch
    {
        Level.Rotation.Clockwise => Rotated(o),
        Level.Rotation.CounterClockwise => RotatedCcw(o),
        _ => throw new ArgumentOutOfRangeException(nameof(r), r, null),
    };

    /// <summary>
    /// Clockwise runs Left, Up, Right, Down and back to Left. RotatedCcw must stay its exact
    /// inverse, or a turn followed by its Opposite would not restore the orientation.
    /// </summary>
    static Orientation Rotated(Orientation o) => o switch
    {
        Orientation.Left => Orientation.Up,
        Orientation.Up => Orientation.Right,
        Orientation.Right => Orientation.Down,
        Orientation.Down => Orientation.Left,
        _ => throw new ArgumentOutOfRangeException(nameof(o), o, null),
    };

    static Orientation RotatedCcw(Orientation o) => o switch
    {
        Orientation.Left => Orientation.Down,
        Orientation.Down => Orientation.Right,
        Orientation.Right => Orientation.Up,
        Orientation.Up => Orientation.Left,
        _ => throw new ArgumentOutOfRangeException(nameof(o), o, null),
    };

    public static Rotation Opposite(Rotation r) => r switch
    {
        Level.Rotation.Clockwise => Level.Rotation.CounterClockwise,
        Level.Rotation.CounterClockwise => Level.Rotation.Clockwise,
        _ => throw new ArgumentOutOfRangeException(nameof(r), r, null),
    };

    /// <summary>The display rotation (0, 0, angle) in degrees.</summary>
    public static Vector3 Rotation(Orientation o)
    {
        // The cast below accepts any number, so an undefined value has to be stopped here.
        if (!Enum.IsDefined(o)) throw new ArgumentOutOfRangeException(nameof(o), o, null);
        // The enum's numeric value is itself the angle, so renumbering Orientation would turn what
        // is displayed.
        return new Vector3(0, 0, (int)o);
    }

    static Coordinates Vector(Orientation o) => Vector(ToDirection(o));

    /// <summary>
    /// The mate lies behind the end a half points to: for Left, (-1, 0) * -1 gives (1, 0), so a
    /// half at (3, 5) has its mate at (4, 5).
    /// </summary>
    static Coordinates OppositeVector(Orientation o) => Vector(ToDirection(o)) * -1;

    /// <summary>The tile this end of a pill points to.</summary>
    public static Coordinates Towards(Orientation o, Coordinates c) => c + Vector(o);

    /// <summary>The tile of the mate of a half at c.</summary>
    public static Coordinates Facing(Orientation o, Coordinates c) => c + OppositeVector(o);
}
