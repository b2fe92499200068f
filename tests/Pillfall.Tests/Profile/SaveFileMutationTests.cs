using System.Collections.Concurrent;
using System.Threading.Tasks;
using Pillfall.Tests.Data;
using Player;
using Serializable;
using Xunit.Abstractions;

namespace Pillfall.Tests.Profile;

/// <summary>
/// A real saved profile spoiled in many ways: every one either loads into a working profile or is
/// kept aside as damaged with one line in the log. Nothing else may come out of the load.
/// </summary>
public sealed class SaveFileMutationTests : IDisposable
{
    readonly ITestOutputHelper output;

    readonly GameDataScope scope = new();
    readonly byte[] saved;
    readonly byte[] other;

    /// <summary>
    /// The game's own profile of a short campaign (four levels, two sidekicks and the random
    /// entry, three achievements): every kind of record and member the save file has, in few
    /// bytes, so that every byte can be spoiled in every way in a few seconds.
    /// </summary>
    public SaveFileMutationTests(ITestOutputHelper output)
    {
        this.output = output;
        scope.Loop.GameServices.Add(new AchievementOrder(() => [AchievementLabel.Combo5, AchievementLabel.Combo8, AchievementLabel.Teamwork]));
        scope.UseRoot([0, 1, 2, 3], Sidekicks.Active(SidekickEnum.Orrin), Sidekicks.Passive(SidekickEnum.Garrow), Sidekicks.Random());
        saved = SaveProfiles.Bytes(SaveProfiles.Played());
        var fresh = new PlayerData();
        fresh.ResetData();
        other = SaveProfiles.Bytes(fresh);
    }

    public void Dispose()
    {
        scope.Dispose();
    }

    /// <summary>Every record kind of the format: 0 to 17, 21 and 22.</summary>
    static readonly byte[] RecordKinds = [.. Enumerable.Range(0, 18).Select(b => (byte)b), 21, 22];

    IEnumerable<(string What, byte[] Content)> Mutations()
    {
        var random = new Random(20261225);
        for (int at = 0; at < saved.Length; at++)
        {
            foreach (byte value in RecordKinds.Append((byte)random.Next(256)))
            {
                if (saved[at] == value) continue;
                var content = (byte[])saved.Clone();
                content[at] = value;
                yield return ($"byte {at} set to 0x{value:X2}", content);
            }
        }
        foreach (var reshaped in Reshaped(saved, other, random, 400)) yield return reshaped;
    }

    /// <summary>Every cut, and seeded runs of bytes taken out, doubled, copied elsewhere or followed by another profile.</summary>
    static IEnumerable<(string What, byte[] Content)> Reshaped(byte[] saved, byte[] other, Random random, int count)
    {
        for (int length = 1; length < saved.Length; length++)
            yield return ($"cut to {length} bytes", saved[..length]);
        for (int i = 0; i < count; i++)
        {
            int a = random.Next(saved.Length), b = random.Next(a, saved.Length + 1);
            yield return ($"bytes {a} to {b} cut out", [.. saved[..a], .. saved[b..]]);
            yield return ($"bytes {a} to {b} doubled", [.. saved[..b], .. saved[a..b], .. saved[b..]]);
            int c = random.Next(other.Length);
            yield return ($"the first {a} bytes followed by another profile's from {c}", [.. saved[..a], .. other[c..]]);
            int d = random.Next(saved.Length);
            yield return ($"bytes {a} to {b} copied over {d}", Overwritten(saved, saved[a..b], d));
        }
    }

    static byte[] Overwritten(byte[] content, byte[] part, int at)
    {
        var result = (byte[])content.Clone();
        part.AsSpan(0, Math.Min(part.Length, result.Length - at)).CopyTo(result.AsSpan(at));
        return result;
    }

    [Fact]
    public void Every_spoiled_profile_loads_or_is_kept_aside_as_damaged()
    {
        var (loaded, damaged) = AllLoadOrAreKeptAside(saved, Mutations());

        // Values changed in place load; the rest of the sweep reaches every record.
        Assert.True(loaded > 0 && damaged > 0, $"{loaded} loaded, {damaged} damaged");
    }

    [Fact]
    public void A_profile_of_the_shipped_campaign_reshaped_loads_or_is_kept_aside_as_damaged()
    {
        // Every achievement of the game, in the order of their labels.
        scope.Loop.GameServices.Remove<AchievementOrder>();
        scope.LoadShippedRoot();
        byte[] played = SaveProfiles.Bytes(SaveProfiles.Played());
        var fresh = new PlayerData();
        fresh.ResetData();

        AllLoadOrAreKeptAside(played, Reshaped(played, SaveProfiles.Bytes(fresh), new Random(7), 200));
    }

    (int Loaded, int Damaged) AllLoadOrAreKeptAside(byte[] saved, IEnumerable<(string What, byte[] Content)> mutations)
    {
        var escaped = new ConcurrentQueue<string>();
        int loaded = 0, damaged = 0;
        // Each spoiled file is loaded on its own store; the data root is only read meanwhile.
        Parallel.ForEach(mutations, mutation =>
        {
            var (what, content) = mutation;
            var storage = new MemoryStorage();
            storage.Files[PlayerDataFile.FileName] = content;
            var log = new List<string>();
            var store = new PlayerDataFile(storage, log.Add, () => new DateTime(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc),
                PlayerDataFile.TryOnScratchProfile);
            try
            {
                if (store.Load() is { } record)
                {
                    new PlayerData().LoadDataFrom(record);
                    Interlocked.Increment(ref loaded);
                }
                else if (!store.Exists && storage.Files.Keys.SequenceEqual(["PlayerData.dat.damaged-20261225T120000Z"])
                    && storage.Files.Values.Single() == content && log.Count == 1 && log[0].Contains("is damaged"))
                {
                    Interlocked.Increment(ref damaged);
                }
                else
                {
                    escaped.Enqueue($"{what}: neither loaded nor kept aside ({string.Join(" | ", log)})");
                }
            }
            catch (Exception e)
            {
                escaped.Enqueue($"{what}: {e.GetType().Name}: {e.Message}");
            }
        });

        Assert.True(escaped.IsEmpty, $"{escaped.Count} escaped, e.g.\n{string.Join("\n", escaped.Take(12))}");
        output.WriteLine($"{saved.Length} bytes spoiled: {loaded} loaded, {damaged} damaged");
        return (loaded, damaged);
    }
}
