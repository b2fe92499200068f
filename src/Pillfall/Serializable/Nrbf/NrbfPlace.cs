namespace Serializable.Nrbf;

/// <summary>Where a value stands in the graph, for messages; spelt out only when one is needed.</summary>
public readonly record struct NrbfPlace(string? Owner, string Member, int Index = -1)
{
    public static readonly NrbfPlace Root = new(null, "the root");

    public NrbfPlace At(int index) => this with { Index = index };

    public override string ToString() =>
        (Owner is null ? Member : $"{Owner}.{Member}") + (Index < 0 ? "" : $"[{Index}]");
}
