using Level;
using Level.Germs;
using Serializable;
using Utils;

namespace Game;

/// <summary>
/// Endless germ spawning: the board is kept stocked with the first <c>currentMax</c> entries of the
/// germ set, new germs filling holes of the stack from the bottom up and never landing where a pill
/// enters.
/// </summary>
public sealed partial class EndlessManager
{
    public EndlessManager() => EndlessDesign.Apply(this);

    /// <summary>The entries of the germ set kept on the board.</summary>
    public IReadOnlyList<GermType> CurrentGermSet => germSet.Take(currentMax).ToList();

    /// <summary>Row of the highest object on the board; 0 on an empty board.</summary>
    public int HighestRow => ImplicitGrid.Stack.Select(o => o.Y).DefaultIfEmpty(0).Max();

    /// <summary>
    /// An empty tile outside the safe zone no higher than the stack; when there is none, a random
    /// column just above the stack, never the top row.
    /// </summary>
    public Coordinates RandomSpawnCoordinates
    {
        get
        {
            var h = HighestRow;
            var candidates = ImplicitGrid.EmptyTiles.Where(c => c.Y <= h && !safeZone.Contains(c)).ToList();
            if (candidates.Count > 0) return candidates.GetRandom();
            return new Coordinates(RandomUtils.RandomInt(width), Math.Min(h + 1, height - 2));
        }
    }

    partial void CountKills(ref int kills) => kills = DataTracker.Kills;

    partial void AddEndlessObservers(List<ILevelObserver> list) => list.Add(new EndlessGridObserver(this));

    partial void StartEndless()
    {
        safeZone = SafeZoneOf(width, height);
        while (germSet.Count < germLimit) germSet.Add(GermType.Basic);
        SpawnRemainingGerms();
    }

    /// <summary>The two tiles where a pill enters and the two under them, a column wider on odd boards.</summary>
    public static Coordinates[] SafeZoneOf(int width, int height)
    {
        var spawn = new Coordinates(width / 2 - 1, height - 1);
        var offsets = new List<(int x, int y)> { (0, 0), (1, 0), (0, -1), (1, -1) };
        if (width % 2 == 1) offsets.AddRange([(-1, 0), (-1, -1)]);
        return offsets.Select(o => spawn + o).ToArray();
    }

    /// <summary>Grows the kept set at the 3rd and 6th kill and every 5th, then tops the board up.</summary>
    internal void OnGermKilled()
    {
        var kills = DataTracker.Kills;
        if (kills is 3 or 6 || kills % 5 == 0) currentMax++;
        SpawnRemainingGerms();
    }

    /// <summary>
    /// Tops the board up to the kept set, kind by kind. A spawned germ that completes a match is deleted
    /// with it at once; that kill tops the board up again from inside this call, and each call counts
    /// the board afresh.
    /// </summary>
    public void SpawnRemainingGerms()
    {
        if (IsOver) return;
        var set = CurrentGermSet;
        foreach (var type in set.Distinct())
        {
            var wanted = set.Count(t => t == type);
            var present = ImplicitGrid.Stack.OfType<Germ>().Count(g => g.Type == type);
            for (var i = 0; i < wanted - present; i++)
            {
                SpawnGerm(type);
                if (ImplicitGrid.HasMatches) Grid.DeleteAllMatches(false);
            }
        }
    }

    // The HUD counts germs when one dies; a germ that arrives is counted here.
    void SpawnGerm(GermType type)
    {
        ImplicitGrid.Put(Germ.Load(new GermInfo(RandomSpawnCoordinates, type), colors));
        UI.UpdateGermCount();
    }
}
