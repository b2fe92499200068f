namespace Game;

/// <summary>The side the grid falls towards. Only <see cref="Bottom"/> is played; the other is kept as a setting.</summary>
public enum GridGravity
{
    Top = -1,
    Bottom = 1,
}
