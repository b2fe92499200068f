using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Pillfall.Tests.Levels;

/// <summary>
/// Plays bot games side by side. A game's state (the data root, the profile, the random generator,
/// the resource store) lives in statics of the game's assemblies, so each worker loads its own copy
/// of the game and of these tests into a load context of its own and plays its games there; only
/// the framework and the test libraries are shared.
/// </summary>
public static class IsolatedGames
{
    static readonly string[] OwnAssemblies = ["Engine", "Pillfall"];

    sealed class GameContext(string name) : AssemblyLoadContext(name)
    {
        protected override Assembly? Load(AssemblyName assemblyName)
        {
            var simple = assemblyName.Name ?? "";
            if (!OwnAssemblies.Any(own => simple == own || simple.StartsWith(own + ".", StringComparison.Ordinal))) return null;
            var path = Path.Combine(AppContext.BaseDirectory, simple + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }

    /// <summary>
    /// Runs <paramref name="play"/> (a public static method of this assembly taking the job and
    /// answering a string) for every job, on up to <paramref name="workers"/> contexts at once; the
    /// answers come back in the order of the jobs.
    /// </summary>
    public static string[] Run<TJob>(IReadOnlyList<TJob> jobs, string typeName, string methodName, int workers)
    {
        var results = new string[jobs.Count];
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var errors = new ConcurrentBag<Exception>();
        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, jobs.Count))).Select(i => new Thread(() =>
        {
            try
            {
                var context = new GameContext($"games {i}");
                var tests = context.LoadFromAssemblyPath(typeof(IsolatedGames).Assembly.Location);
                var method = tests.GetType(typeName, throwOnError: true)!.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static)!;
                while (queue.TryDequeue(out var index)) results[index] = (string)method.Invoke(null, [jobs[index]])!;
            }
            catch (Exception e)
            {
                errors.Add(e);
            }
        }, 64 * 1024 * 1024)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (!errors.IsEmpty) throw new AggregateException(errors);
        return results;
    }
}
