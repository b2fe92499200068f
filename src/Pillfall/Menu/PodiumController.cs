using Engine;
using Serializable;
using UI;

namespace Menu;

/// <summary>Three sidekicks on their steps, best first.</summary>
public sealed class PodiumController : Behaviour
{
    public SidekickIconController first = null!, second = null!, third = null!;

    public void Init(IEnumerable<SidekickEnum> sidekicks)
    {
        var places = new[] { first, second, third };
        var podium = sidekicks.Take(places.Length).ToList();
        for (var i = 0; i < places.Length; i++)
        {
            places[i].Node.SetActive(i < podium.Count);
            if (i < podium.Count) places[i].Init(podium[i]);
        }
    }
}
