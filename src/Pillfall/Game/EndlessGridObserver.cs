using Level.Germs;

namespace Game;

/// <summary>Endless mode's observer: every kill may grow the kept germ set and is replaced at once.</summary>
public sealed class EndlessGridObserver(EndlessManager level) : ILevelObserver
{
    readonly EndlessManager level = level;

    public void OnGermKilled(Germ germ, int germCount) => level.OnGermKilled();
}
