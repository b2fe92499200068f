namespace Utils;

/// <summary>
/// The one random generator of the game. The game never seeds it; tests and replays call
/// <see cref="Seed"/> to make every random decision reproducible. The game draws from its main thread
/// only; each other thread (tests running side by side) gets a generator of its own, so a seed holds
/// for the thread that set it.
/// </summary>
public static class RandomUtils
{
    [ThreadStatic] static Random? threadGenerator;

    static Random generator
    {
        get => threadGenerator ??= new Random();
        set => threadGenerator = value;
    }

    /// <summary>Restarts the generator from a fixed seed.</summary>
    public static void Seed(int seed) => generator = new Random(seed);

    /// <summary>A uniform integer in [0, max).</summary>
    public static int RandomInt(int max) => generator.Next(max);

    static int RandomInt(int min, int max) => min + generator.Next(max - min);

    /// <summary>A uniform float in [0, max).</summary>
    public static float RandomFloat(float max) => generator.NextSingle() * max;

    static float RandomFloat(float min, float max) => generator.NextSingle() * (max - min) + min;

    static float InRandomRange(float value, float minRange, float maxRange) => value + RandomFloat(minRange, maxRange);

    /// <summary>value plus a uniform float in [−|range|, |range|).</summary>
    public static float InRandomRange(float value, float range)
    {
        var r = Math.Abs(range);
        return InRandomRange(value, -r, r);
    }

    public static float InRandomRange(float range) => InRandomRange(0, range);

    /// <summary>True with the given probability, clamped to [0, 1]: 0 never succeeds, 1 always does.</summary>
    static bool Gamble(float percentage) => generator.NextSingle() < Math.Clamp(percentage, 0f, 1f);

    public static void Gamble(float percentage, Action consequence)
    {
        if (Gamble(percentage)) consequence();
    }

    public static void Gamble(Action consequence) => Gamble(0.5f, consequence);

    public static bool RandomBool => Gamble(0.5f);

    /// <summary>The elements in random order: independent random keys, stable sort.</summary>
    public static List<T> Shuffled<T>(IEnumerable<T> collection)
    {
        // One key drawn per element in order, then an insertion sort by key that keeps equal keys in
        // their order: a pill's two halves are shuffled at every spawn without a sorting pipeline.
        var items = new List<T>(collection);
        var keys = items.Count <= 16 ? stackalloc int[items.Count] : new int[items.Count];
        for (var i = 0; i < keys.Length; i++) keys[i] = generator.Next();
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && keys[j] > key; j--)
            {
                keys[j + 1] = keys[j];
                items[j + 1] = items[j];
            }
            keys[j + 1] = key;
            items[j + 1] = item;
        }
        return items;
    }
}
