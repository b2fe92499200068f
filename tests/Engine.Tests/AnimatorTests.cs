/*
 * Runs an Animator inside a stepped test host and checks its state changes, clip events and end
 * callbacks. Doors builds the shared animator, with a one-shot Close, a looping Blink and a
 * resting Idle; tests then set parameters and step the host, since transitions are seen only after
 * a step.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tweens;

namespace Engine.Tests;

public class AnimatorTests
{
    static (Fixture F, Animator A, List<string> Log) Doors()
    {
        var f = new Fixture();
        var log = new List<string>();
        var node = new Node("doors", f.Root);
        var animator = node.AddComponent<Animator>()
            .AddState("Idle", AnimationClip.Scale("Idle", 0f, 1f, 1f))
            .AddState("Close", AnimationClip.Scale("Close", 1f, 1f, 0f, Ease.Linear).WithEvent(0.5f, "half"), next: "Idle")
            .AddState("Blink", AnimationClip.Blink("Blink", 0.4f))
            .OnTrigger("Close", "Close")
            .WhenBool("Blinking", true, "Blink");
        // The end callback and the clip events write to the same list, so a test can check their
        // order too.
        animator.OnAnimationEnd("Close", () => log.Add("closed"));
        animator.AnimationEvent += e => log.Add(e);
        return (f, animator, log);
    }

    [Fact]
    public void A_trigger_plays_its_state_once_and_the_end_callback_runs_when_it_ends()
    {
        var (f, animator, log) = Doors();
        f.Host.Step();
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetTrigger("Close");
        f.Host.Step(5);
        Assert.Equal("Close", animator.CurrentState);
        // Close goes linearly from 1 to 0 over one second, so half the scale after five steps
        // means a tenth of a second each.
        Assert.Equal(0.5f, animator.Node.LocalScale.X, 3);
        Assert.False(animator.IsTriggerSet("Close"));         // used up by the transition
        // Eleven steps in all pass the end of the clip at ten, and Idle then sets the scale back
        // to one.
        f.Host.Step(6);
        Assert.Equal(["half", "closed"], log);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(Vector2.One, animator.Node.LocalScale);
    }

    [Fact]
    public void A_bool_parameter_starts_a_looping_state_that_never_ends()
    {
        var (f, animator, log) = Doors();
        animator.SetBool("Blinking", true);
        // Long enough for the 0.4-second blink to repeat several times.
        f.Host.Step(30);
        Assert.Equal("Blink", animator.CurrentState);
        Assert.Empty(log);
    }

    [Fact]
    public void Library_clips_are_made_by_name_and_an_unknown_state_is_an_error()
    {
        // Must come before AddState("Show"), which is given no clip and finds it by this name.
        AnimationLibrary.Register("Show", () => AnimationClip.Fade("Show", 0.2f, 0f, 1f));
        var f = new Fixture();
        var animator = new Node("panel", f.Root).AddComponent<Animator>().AddState("Show");
        Assert.Contains("Nope", Assert.Throws<ArgumentException>(() => animator.Play("Nope")).Message);
        // A name without a clip fails when the state is added, not when it is first played.
        Assert.Throws<Resources.MissingResourceException>(() => animator.AddState("Never Registered"));
    }
}
