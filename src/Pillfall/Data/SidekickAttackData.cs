using Utils;

namespace Data;

/// <summary>
/// A sidekick's attack: which one it is, and the numbers shown to the player (strikes, reach,
/// what it aims at and how it picks). Its reach is an expression of the grid's width and height.
/// </summary>
public sealed class SidekickAttackData : AttackData
{
    public const string WidthSymbol = RangeExpression.WidthSymbol;
    public const string HeightSymbol = RangeExpression.HeightSymbol;

    readonly int attackCount;
    readonly int minRange;
    readonly string maxRange;
    RangeExpression? maximumRange;

    public SidekickAttackData(
        SidekickAttackLabel label,
        PrecisionFilter filter,
        TargetType target,
        int minRange,
        string maxRange,
        TranslatableText description,
        int attackCount = 1)
        : base(description)
    {
        Label = label;
        Filter = filter;
        Target = target;
        this.attackCount = attackCount;
        this.minRange = minRange;
        this.maxRange = maxRange ?? "";
    }

    public SidekickAttackLabel Label { get; }
    public PrecisionFilter Filter { get; }
    public TargetType Target { get; }
    public int AttackCount => attackCount;

    /// <summary>The reach of all strikes together.</summary>
    public int MinRange => attackCount * minRange;

    /// <summary>The written maximum-range expression.</summary>
    public string MaxRange => maxRange;

    /// <summary>The builder that plays the attack; set when the attack is enabled.</summary>
    public object? Builder { get; private set; }

    /// <summary>The asset the attack belongs to, named in data errors.</summary>
    public string AssetName { get; private set; } = "";

    /// <summary>
    /// Checks the reach expression and binds the builder. A missing or malformed expression, or one
    /// that is not whole on the usual grids, is an error naming <paramref name="assetName"/>.
    /// </summary>
    public void Enable(string assetName)
    {
        AssetName = assetName;
        if (maxRange.Length == 0) throw new ArgumentException($"Max range not specified for '{assetName}' attack");
        try
        {
            maximumRange = RangeExpression.Parse(maxRange);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"'{assetName}' attack, field 'maxRange': {e.Message}", e);
        }
        ComputeMaxRange(SidekickData.DefaultGridWidth, SidekickData.DefaultGridHeight);
        ComputeMaxRange(SidekickData.DefaultGridHeight, SidekickData.DefaultGridWidth);
        Builder = AttackRecord.Get(Label);
    }

    /// <summary>The expression for that grid; 0 when none is written. An attack never enabled is parsed here.</summary>
    public override int ComputeMaxRange(int width, int height)
    {
        if (maxRange.Length == 0) return 0;
        try
        {
            maximumRange ??= RangeExpression.Parse(maxRange);
            return maximumRange.Evaluate(width, height);
        }
        catch (Exception e) when (e is ArithmeticException or FormatException)
        {
            var asset = AssetName.Length > 0 ? AssetName : Label.ToString();
            throw new InvalidDataException($"'{asset}' attack, field 'maxRange': {e.Message}", e);
        }
    }
}
