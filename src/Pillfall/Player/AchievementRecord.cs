/*
 * Reads the achievement list from its JSON asset through the resource store. Get registers the
 * reader and loads the record; Read builds the achievements, and the constructor refuses duplicate
 * labels.
 */
using Data;
using Engine.Resources;
using Game;

namespace Player;

/// <summary>
/// Every achievement of the game, in the order the trophy gallery lists them, read from
/// "Data/Achievement Record". Each label appears exactly once.
/// </summary>
public sealed class AchievementRecord
{
    public const string ResourcePath = "Data/Achievement Record";

    readonly List<Achievement> achievements;

    public AchievementRecord(IEnumerable<Achievement> achievements)
    {
        this.achievements = [.. achievements];
        // Labels must be unique because the observer builds a dictionary keyed by them.
        var twice = this.achievements.GroupBy(a => a.Label).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (twice.Count > 0) throw new ArgumentException($"The achievement {string.Join(", ", twice)} is described twice.");
    }

    public IReadOnlyList<Achievement> Achievements => achievements;

    /// <summary>The achievements of the loaded record.</summary>
    public static IReadOnlyList<Achievement> List => Get().Achievements;

    /// <summary>The record of the current resource store.</summary>
    public static AchievementRecord Get()
    {
        var store = ResourceStore.Current;
        // Must precede Load, which needs the reader; repeating it on each Get also covers a store
        // that has been replaced.
        Register(store);
        return store.Load<AchievementRecord>(ResourcePath);
    }

    public static void Register(ResourceStore store) => store.RegisterReader(DataFileException.Guarded(Read));

    static AchievementRecord Read(TextAsset asset)
    {
        var f = JsonFields.Parse(asset);
        var list = f.Objects("achievements").Select(a =>
        {
            var label = a.Enum<AchievementLabel>("label");
            // The picture is optional; without the field the path is null and the achievement has
            // no sprite.
            var illustration = a.Has("illustration") ? a.String("illustration") : null;
            var goal = a.Int("goal");
            // Zero passes; only negative goals are refused.
            if (goal < 0) throw a.Error("goal", $"{goal} is negative");
            var achievement = new Achievement(label, a.Text("title"), a.Text("description"), illustration,
                a.Bool("hideDescription"), goal);
            // Checked after the last field is read, or valid fields would count as unread.
            a.EnsureAllRead();
            return achievement;
        }).ToList();
        f.EnsureAllRead();
        try
        {
            return new AchievementRecord(list);
        }
        catch (ArgumentException e)
        {
            // Reports a duplicate as an error of the file's field, without the full stop, since
            // the text becomes part of another message.
            throw f.Error("achievements", e.Message.TrimEnd('.'));
        }
    }
}
