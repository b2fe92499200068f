/*
 * Fills a fixed row of icon controllers from a ranked sequence, matched by index, so the caller's
 * order decides who stands where.
 */
using Engine;
using Serializable;
using UI;

namespace Menu;

/// <summary>Three sidekicks on their steps, best first.</summary>
public sealed class PodiumController : Behaviour
{
    readonly SidekickIconController[] places;

    public PodiumController(SidekickIconController first, SidekickIconController second, SidekickIconController third) =>
        places = [first, second, third];

    /// <summary>The faces on the steps, best first.</summary>
    internal IReadOnlyList<SidekickIconController> Places => places;

    public void Init(IEnumerable<SidekickEnum> sidekicks)
    {
        var podium = sidekicks.Take(places.Length).ToList();
        for (var i = 0; i < places.Length; i++)
        {
            // Two sidekicks leave index 2 inactive and skip its Init; a later call with three
            // turns it back on.
            places[i].Node.SetActive(i < podium.Count);
            if (i < podium.Count) places[i].Init(podium[i]);
        }
    }
}
