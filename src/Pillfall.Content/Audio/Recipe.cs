namespace Pillfall.Content.Audio;

/// <summary>
/// How to make one kind of sound: its length and a builder that layers it into a mix. The
/// builder gets a pitch factor so each variant of a label is the same gesture, a little higher or lower.
/// </summary>
public sealed record Recipe(float Seconds, Action<Mix, float> Build);

/// <summary>A group of labelled recipes that live in one sound folder.</summary>
public interface ISoundSet
{
    string Folder { get; }
    IReadOnlyDictionary<string, Recipe> Recipes { get; }
}
