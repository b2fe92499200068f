/*
 * Scans the compiled method bodies of types in the UI layer and above for calls to a Color
 * constructor, leaving out UI.Palette. TypeReferences decodes the instructions, and offenders are
 * gathered under their outermost type.
 */
using System.Reflection;
using Engine;
using Game;

namespace Pillfall.Tests.Architecture;

/// <summary>The interface and everything built on it take their colours from the palette, never from numbers of their own.</summary>
public sealed class PaletteTests
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void No_type_from_the_interface_kit_up_makes_a_colour_outside_the_palette()
    {
        var assembly = typeof(GridManager).Assembly;
        var kitLayer = GameLayers.LayerOf("UI");
        var makers = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes())
        {
            // Lambdas and iterators compile into nested types, so judging by the outermost type
            // gives them their author's layer and palette exemption.
            var outer = TypeReferences.Outermost(type);
            if (outer.Namespace is null || outer.FullName == "UI.Palette") continue;
            var layer = GameLayers.Vocabulary.TryGetValue(outer.FullName!, out var ns) ? GameLayers.LayerOf(ns) : GameLayers.LayerOf(outer.Namespace);
            if (layer < kitLayer) continue;
            IEnumerable<MethodBase> methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
            // Static field colours are built in the type initializer. The constructor search may
            // already have returned it, hence the Distinct below.
            if (type.TypeInitializer is { } initializer) methods = methods.Append(initializer);
            foreach (var method in methods.Distinct())
            {
                // Abstract and other bodiless methods give null and are skipped.
                var il = method.GetMethodBody()?.GetILAsByteArray();
                if (il is null) continue;
                if (TypeReferences.Operands(type, method, il).Any(m => m is ConstructorInfo c && c.DeclaringType == typeof(Color)))
                    makers.Add(outer.FullName!);
            }
        }
        Assert.True(makers.Count == 0, "Colours made outside UI.Palette (name them there):\n" + string.Join("\n", makers));
    }
}
