using Engine.Resources;

namespace Pillfall.Content.Audio;

public static class SidekickVoices
{
    public static void AddTo(Action<string, Func<string, AudioClip>> add) { }
}
