/*
 * Holds the game's source folders and compiled types to the layer table in GameLayers. Two tests
 * read the source text, found by walking up from the test's output folder to the solution file.
 * The other two use reflection on the game assembly, with TypeReferences supplying the pairs of
 * types that use each other. A layer is an index into the table, so an upward reference is one
 * whose used index is larger than its user's.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game;

namespace Pillfall.Tests.Architecture;

/// <summary>The game's folders are its namespaces, and its layers only ever use the ones below.</summary>
public sealed partial class LayerTests
{
    static readonly Assembly GameAssembly = typeof(GridManager).Assembly;

    /// <summary>
    /// Needs the tests to run from somewhere below the repository root. Otherwise the walk ends at
    /// the drive's root and throws.
    /// </summary>
    static string GameSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pillfall.slnx"))) return Path.Combine(dir.FullName, "src", "Pillfall");
        throw new DirectoryNotFoundException("The repository (Pillfall.slnx) is not above " + AppContext.BaseDirectory);
    }

    static IEnumerable<string> SourceFiles()
    {
        var root = GameSourceFolder();
        // Only the first folder below the root is compared, which leaves out build output at the
        // project's top level.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj"));
    }

    /// <summary>
    /// Matches file-scoped namespaces at the start of a line. A namespace with braces does not
    /// match and is reported as missing.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    static bool IsCompilerMade(Type type) =>
        type.Namespace is null || type.Name.StartsWith('<') || type.FullName!.Contains("RegexGenerator", StringComparison.Ordinal);

    /// <summary>
    /// The vocabulary goes first: Game.HitData is judged as Level.Attacks, layer 3, instead of
    /// Game, layer 6. The keys are full names of outermost types.
    /// </summary>
    static string LayerNamespace(Type type) =>
        GameLayers.Vocabulary.TryGetValue(type.FullName!, out var ns) ? ns : type.Namespace!;

    [Fact]
    public void Every_file_declares_the_namespace_of_its_folder()
    {
        var root = GameSourceFolder();
        var wrong = new List<string>();
        foreach (var file in SourceFiles())
        {
            // Turns a path such as Level/Germs/X.cs into Level.Germs. A file directly in the root
            // gives an empty folder name, which no declared namespace can equal.
            var folder = Path.GetDirectoryName(Path.GetRelativePath(root, file))!.Replace(Path.DirectorySeparatorChar, '.');
            var declared = NamespaceLine().Match(File.ReadAllText(file));
            if (!declared.Success || declared.Groups[1].Value != folder)
                wrong.Add($"{Path.GetRelativePath(root, file)}: {(declared.Success ? declared.Groups[1].Value : "no namespace")}, folder {folder}");
        }
        Assert.True(wrong.Count == 0, "Files outside their namespace's folder:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void No_file_works_around_a_namespace_with_global()
    {
        // A plain text search, so the word counts in comments and strings too.
        var offenders = SourceFiles().Where(f => File.ReadAllText(f).Contains("global::", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(GameSourceFolder(), f)).ToList();
        Assert.True(offenders.Count == 0, "global:: in " + string.Join(", ", offenders));
    }

    [Fact]
    public void Every_namespace_and_vocabulary_type_has_a_layer()
    {
        var unplaced = GameAssembly.GetTypes().Where(t => !IsCompilerMade(t)).Select(t => t.Namespace!).Distinct()
            .Where(ns => GameLayers.LayerOf(ns) < 0).ToList();
        Assert.True(unplaced.Count == 0, "Namespaces in no layer: " + string.Join(", ", unplaced));
        foreach (var (type, ns) in GameLayers.Vocabulary)
        {
            // GetType returns null for an unknown name, so renaming or moving a vocabulary type
            // fails here until its entry is updated.
            Assert.NotNull(GameAssembly.GetType(type));
            Assert.True(GameLayers.LayerOf(ns) >= 0, type);
        }
    }

    [Fact]
    public void No_type_uses_a_layer_above_its_own()
    {
        var upward = new List<string>();
        foreach (var (from, to) in TypeReferences.Of(GameAssembly))
        {
            if (IsCompilerMade(from) || IsCompilerMade(to)) continue;
            var user = GameLayers.LayerOf(LayerNamespace(from));
            var used = GameLayers.LayerOf(LayerNamespace(to));
            // A Level type (1) using a UI type (7) is reported; the reverse, or two types of one
            // layer, is not.
            if (used > user) upward.Add($"{from.FullName} ({GameLayers.Order[user].Name}) uses {to.FullName} ({GameLayers.Order[used].Name})");
        }
        // The pairs come from a hash set, so sorting keeps the failure message in a stable order.
        upward.Sort(StringComparer.Ordinal);
        Assert.True(upward.Count == 0, $"{upward.Count} references run up the layers:\n" + string.Join("\n", upward));
    }
}
