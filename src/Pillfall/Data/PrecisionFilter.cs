namespace Data;

/// <summary>How an attack picks among its targets. The value also counts toward the precision grade.</summary>
public enum PrecisionFilter
{
    None = 0,
    Random = 1,
    All = 3,
    Custom = 5,
}
