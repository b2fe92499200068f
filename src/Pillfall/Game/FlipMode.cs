namespace Game;

/// <summary>How a tap on the screen rotates the falling pill.</summary>
public enum FlipMode
{
    /// <summary>A tap anywhere rotates in the default direction.</summary>
    FullScreen = 0,

    /// <summary>The left half rotates against the default direction, the right half with it.</summary>
    SplitScreen = 1,
}
