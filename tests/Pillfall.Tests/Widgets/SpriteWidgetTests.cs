/*
 * Checks the sprite animator and the two icon controllers for sidekicks and their classes. The
 * fixture steps at a sixtieth of a second and is given a short list of fake resource names, which
 * decides which icons can be found. Add puts the component under test on a fresh node below the
 * root. The animation tests then advance the host and compare frames, timing or alpha, while the
 * class icon tests read the result straight after Init.
 */
using Engine;
using Engine.UI;
using Level;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using Serializable;
using UI;

namespace Pillfall.Tests.Widgets;

public sealed class SpriteWidgetTests : IDisposable
{
    /// <summary>
    /// Fire is the only class icon listed; the test of the fallback badge depends on Slice being
    /// absent.
    /// </summary>
    readonly ShellFixture game = new(step: 1f / 60f, providers: new FakeResources(
        "Test/spin0", "Test/spin1", "Test/spin2",
        "Sprites/Sidekicks/garrow0", "Sprites/Sidekicks/garrow1", "Sprites/Sidekicks/garrow2", "Sprites/Sidekicks/garrow3",
        "Images/Icons/Fire Class Icon"));

    public void Dispose() => game.Dispose();

    T Add<T>() where T : Component, new() => new Node(typeof(T).Name, game.Root).AddComponent<T>();

    [Fact]
    public void At_thirty_frames_a_second_without_randomness_the_frame_changes_every_thirtieth_and_on_end_runs_once_a_cycle()
    {
        var animator = Add<SpriteAnimator>();
        animator.randomRange = 0.2f;
        // Without this the range of 0.2 would vary the frame time and the exact sequence below
        // could not be expected.
        animator.CancelRandomness();
        var cycles = 0;
        animator.Play("Test/spin", 3, () => cycles++);
        var frames = new List<int>();

        for (var i = 0; i < 12; i++)
        {
            game.Host.Step();
            frames.Add(animator.CurrentFrame);
        }

        // A frame lasts two steps, and the first change falls on the second step. Three frames
        // take six steps, so the twelve steps wrap to 0 at the sixth and the twelfth, which gives
        // the two cycles.
        Assert.Equal([0, 1, 1, 2, 2, 0, 0, 1, 1, 2, 2, 0], frames);
        Assert.Equal("Test/spin0", animator.Image.Sprite!.Name);
        Assert.Equal(2, cycles);
    }

    [Fact]
    public void A_random_range_spreads_the_frame_time_within_its_bounds()
    {
        var times = Enumerable.Range(0, 20).Select(_ =>
        {
            var animator = Add<SpriteAnimator>();
            animator.randomRange = 0.01f;
            animator.Play("Test/spin", 3);
            return animator.FrameTime;
        }).ToList();

        // The bounds are about 0.0233 and 0.0433 s.
        Assert.All(times, t => Assert.InRange(t, 1f / 30f - 0.01f, 1f / 30f + 0.01f));
        // Staying within the bounds is not enough, since a constant frame time would too; the
        // times must really differ.
        Assert.True(times.Distinct().Count() > 10);
    }

    [Fact]
    public void Fades_dim_the_image_to_half_then_bring_it_back()
    {
        var animator = Add<SpriteAnimator>();

        animator.Fade();
        game.Host.Run(0.45f);
        Assert.Equal(0.5f, animator.Image.Alpha, 3);

        // FadeOut ends the dimming: it brings the alpha back to 1 and does not hide the image.
        animator.FadeOut();
        game.Host.Run(0.25f);
        Assert.Equal(1f, animator.Image.Alpha, 3);
    }

    [Fact]
    public void A_sidekick_icon_loops_the_four_faces_named_after_the_sidekick()
    {
        var icon = Add<SidekickIconController>();

        icon.Init(SidekickEnum.Garrow);

        Assert.Equal(["Sprites/Sidekicks/garrow0", "Sprites/Sidekicks/garrow1", "Sprites/Sidekicks/garrow2", "Sprites/Sidekicks/garrow3"],
            icon.Animator.Sprites.Select(s => s.Name));
        // The run has to stop partway through the four faces, as a whole number of cycles would
        // show frame 0 again.
        game.Host.Run(0.2f);
        Assert.NotEqual(0, icon.Animator.CurrentFrame);
    }

    [Fact]
    public void A_class_icon_shows_its_sprite_tinted_with_the_colour_paired_with_its_class()
    {
        var icon = Add<ClassIconController>();
        var orange = new Color(1f, 0.5f, 0f);
        // Fire comes second, so taking the first pair instead of the matching one would give blue
        // and fail.
        icon.colorPairs = [new ColorPair(SidekickClass.Magic, Color.Blue), new ColorPair(SidekickClass.Fire, orange)];

        icon.Init(SidekickClass.Fire, tint: true);
        Assert.Equal(("Images/Icons/Fire Class Icon", orange), (icon.Image.Sprite!.Name, icon.Image.Color));

        // The same controller was orange a moment ago, so an untinted Init must reset the colour
        // as well as skip the tint.
        icon.Init(SidekickClass.Fire, tint: false);
        Assert.Equal(Color.White, icon.Image.Color);
    }

    [Fact]
    public void A_class_without_its_icon_shows_a_round_badge_with_its_initial()
    {
        var icon = Add<ClassIconController>();

        icon.Init(SidekickClass.Slice, tint: false);

        Assert.Null(icon.Image.Sprite);
        Assert.True(icon.Image.CornerRadius > 0f);
        Assert.Equal("S", icon.Node.FindChild("Class Initial")!.GetComponent<Text>()!.Value);

        // The controller is reused: the initial's node stays in place but is switched off once a
        // real icon is found.
        icon.Init(SidekickClass.Fire, tint: false);
        Assert.False(icon.Node.FindChild("Class Initial")!.ActiveSelf);
    }
}
