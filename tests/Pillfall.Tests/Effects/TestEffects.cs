using Level.Effects;

namespace Pillfall.Tests.Effects;

/// <summary>Plain kinds on the three rhythms, to watch the rhythm without a kind's own rules.</summary>
internal sealed class PulseEffect(Action? action, int frequency) : Effect(action, frequency);

internal sealed class CountedEffect(Action? action, int frequency, int occurrences) : LimitedEffect(action, frequency, occurrences);

internal sealed class SpellEffect(Action? action, int turns, int max = 10) : TimedEffect(action, null, turns, max);
