namespace Editor;

/// <summary>
/// The boards and speeds an own level may have: the span the campaign's levels use, so every own
/// level fits the level screen and plays like a campaign level.
/// </summary>
public static class LevelLimits
{
    public const int MinWidth = 4, MaxWidth = 12;
    public const int MinHeight = 6, MaxHeight = 20;

    public const float MinSpeed = 0.5f, MaxSpeed = 1.5f, SpeedIncrement = 0.05f;
    public const float MinSpeedStep = 0f, MaxSpeedStep = 0.06f, SpeedStepIncrement = 0.005f;

    public const int MaxTitleLength = 40, MaxAuthorLength = 40;

    public static bool SizeFits(int width, int height) =>
        width is >= MinWidth and <= MaxWidth && height is >= MinHeight and <= MaxHeight;

    public static bool SpeedFits(float speed) => speed is >= MinSpeed and <= MaxSpeed;

    public static bool SpeedStepFits(float step) => step is >= MinSpeedStep and <= MaxSpeedStep;

    /// <summary>"4 × 6 to 12 × 20", for messages.</summary>
    public static string SizeRange => $"{MinWidth} × {MinHeight} to {MaxWidth} × {MaxHeight}";

    /// <summary>A speed on the editor's steps, kept inside the range (floating sums drift otherwise).</summary>
    public static float SnapSpeed(float speed) => Snap(speed, SpeedIncrement, MinSpeed, MaxSpeed);

    public static float SnapSpeedStep(float step) => Snap(step, SpeedStepIncrement, MinSpeedStep, MaxSpeedStep);

    static float Snap(float value, float increment, float min, float max) =>
        Math.Clamp(MathF.Round(MathF.Round(value / increment) * increment, 3), min, max);
}
