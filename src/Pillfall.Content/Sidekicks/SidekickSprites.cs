using Engine.Resources;

namespace Pillfall.Content.Sidekicks;

public static class SidekickSprites
{
    public static void AddTo(Action<string, Func<string, Sprite>> add) { }
}
