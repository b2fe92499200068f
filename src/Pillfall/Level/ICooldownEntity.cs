using Utils;

namespace Level;

/// <summary>Something that counts turns down: cooldown germs, passive sidekicks, effect rhythms.</summary>
public interface ICooldownEntity
{
    Gauge Cooldown { get; }

    bool IsReady { get; }

    void Tick();
}
