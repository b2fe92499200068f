namespace Level;

/// <summary>One step on the board; Up adds 1 to the row.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}

/// <summary>Which end of a two-tile pill a half is, as its display angle in degrees (counter-clockwise positive).</summary>
public enum Orientation
{
    Left = 0,
    Up = -90,
    Right = 180,
    Down = 90,
}

/// <summary>A quarter turn, in degrees with the sign convention of <see cref="Orientation"/>.</summary>
public enum Rotation
{
    Clockwise = -90,
    CounterClockwise = 90,
}
