using Engine.Resources;

namespace Pillfall.Content;

public sealed class SynthesisedSounds : ResourceCatalogue<AudioClip>
{
}
