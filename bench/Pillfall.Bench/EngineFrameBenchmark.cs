/*
 * Times a whole engine frame and its separate stages on one shared scene. Setup registers Build,
 * loads it and steps twice before anything is measured. The benchmarks then reuse that host, so
 * tween progress carries over between calls. Frame, the baseline, does the work of StepOnly and
 * then DrawOnly.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;

namespace Pillfall.Bench;

/// <summary>One headless frame (update, tweens, layout, draw list) of a 2,000-node interface with 300 running tweens.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Loop.Scenes.Register("Bench", Build);
        host.LoadScene("Bench");
        host.Step(2);
    }

    static void Build(Node root)
    {
        var tweened = 0;
        var nodes = 0;
        for (var p = 0; p < 100; p++)
        {
            var panel = new Node($"panel{p}", root).Place(Vector2.Zero, new Vector2(200, 600), new Vector2(p % 5 * 210, p / 5 * 90));
            panel.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.2f, 0.8f);
            var layout = panel.AddComponent<VerticalLayoutGroup>();
            layout.Spacing = 4;
            nodes++;
            for (var i = 0; i < 19; i++, nodes++)
            {
                var item = new Node($"item{i}", panel) { SizeDelta = new Vector2(180, 28) };
                if (i % 4 == 0)
                {
                    var text = item.AddComponent<Text>();
                    text.FontSize = 20;
                    text.Value = $"<b>Item</b> {p}-{i} <color=#FFCC00>gold</color>";
                }
                else item.AddComponent<Image>();
                // Matches i = 1, 7 and 13, so three per panel reach 300 at the last panel. None is
                // a multiple of 4, so only image items are scaled.
                if (tweened < 300 && i % 6 == 1)
                {
                    // Endless loops keep the tween load constant however many frames are measured.
                    item.DOScale(1.2f, 0.5f + i * 0.01f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    tweened++;
                }
            }
        }
        // Each panel counts itself and 19 items: 100 × 20 = 2,000. Changing the loops without
        // these totals stops the run.
        if (nodes != 2000 || tweened != 300) throw new InvalidOperationException($"Bench scene has {nodes} nodes and {tweened} tweens.");
    }

    // The parts of a frame, to see where the time goes.
    [Benchmark]
    public void StepOnly() => host.Loop.Step(1f / 60f);

    [Benchmark]
    public int DrawOnly() => host.Loop.BuildDrawList().Count;

    [Benchmark]
    public void LayoutOnly() => host.Loop.ApplyLayouts();

    [Benchmark]
    public void TweensOnly() => host.Loop.Tweens.Update(1f / 60f, 1f / 60f);

    [Benchmark(Baseline = true)]
    public int Frame()
    {
        host.Loop.Step(1f / 60f);
        // Returning the count lets BenchmarkDotNet consume the result, so the work cannot be
        // optimised away.
        return host.Loop.BuildDrawList().Count;
    }
}
