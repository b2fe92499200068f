namespace Level;

/// <summary>A campaign level: the grid's size, the pills' speed and how it grows, the starting germs.</summary>
public sealed class GridInfo
{
    public const float DefaultSpeed = 0.85f;
    public const float DefaultSpeedStep = 0.035f;

    readonly int width;
    readonly int height;
    public readonly float speed;
    public readonly float speedStep;
    public readonly IReadOnlyList<GermInfo> germs;

    public GridInfo(int width, int height, float speed, float speedStep, IEnumerable<GermInfo> germs)
    {
        this.width = width;
        this.height = height;
        this.speed = speed;
        this.speedStep = speedStep;
        this.germs = germs.ToList();
    }

    public (int width, int height) Dimensions => (width, height);

    public int GermCount => germs.Count;
}
