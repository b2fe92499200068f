/*
 * Checks the node tree, the order in which behaviour hooks run, and the loading of scenes and
 * templates. Tests build Nodes under a Fixture's Root or in a HeadlessHost, act on them, and
 * advance time with Step where frames matter. Probe components write entries such as "a.Update"
 * into a list the test supplies, so comparing that list checks both which hooks ran and their
 * order.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests;

public class SceneGraphTests
{
    [Fact]
    public void Anchors_pivot_and_scale_place_the_rectangle_in_its_parent()
    {
        var f = new Fixture();
        // The root is 1080 by 1920 with y pointing up: 1080 - 40 - 40 leaves a width of 1000, and
        // 1920 - 120 a height of 1800.
        var panel = new Node("panel", f.Root).Stretch(left: 40, bottom: 0, right: 40, top: 120);
        Assert.Equal(new Rect(40, 0, 1000, 1800), panel.WorldRect);

        // Both anchors sit on the panel's top-right corner at (1040, 1800). The offset puts the
        // pivot at (1030, 1790), and as the pivot is the node's own top-right corner, the
        // rectangle starts at (930, 1740).
        var corner = new Node("corner", panel) { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = new(100, 50), AnchoredPosition = new(-10, -10) };
        Assert.Equal(new Rect(930, 1740, 100, 50), corner.WorldRect);

        corner.LocalScale = new Vector2(2, 2);                // grows around its top-right pivot
        Assert.Equal(new Rect(830, 1690, 200, 100), corner.WorldRect);

        corner.WorldPosition = new Vector2(500, 500);
        Assert.Equal(new Vector2(500, 500), corner.WorldPosition);
    }

    [Fact]
    public void Lookups_find_children_by_name_path_and_component()
    {
        var f = new Fixture();
        var menu = new Node("Menu", f.Root);
        var buttons = new Node("Buttons", menu);
        var ok = new Node("Ok", buttons);
        var hidden = new Node("Hidden", buttons);
        // Hidden keeps its place in the tree, but component searches pass over it unless
        // includeInactive is set.
        hidden.SetActive(false);
        var p1 = ok.AddComponent<Probe>();
        var p2 = hidden.AddComponent<Probe>();

        Assert.Same(ok, menu.Find("Buttons/Ok"));
        Assert.Null(menu.Find("Buttons/Missing"));
        Assert.Same(buttons, menu.FirstChild);
        Assert.Same(p1, menu.GetComponentInChildren<Probe>());
        Assert.Equal([p1], menu.GetComponentsInChildren<Probe>());
        Assert.Equal([p1, p2], menu.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(p1, ok.GetComponentInParent<Probe>());
        // The path starts at the root, which is named "Test", whereas the paths given to Find are
        // relative to the node searched.
        Assert.Equal("Test/Menu/Buttons/Ok", ok.Path);
    }

    [Fact]
    public void Activation_enabling_and_destruction_call_the_hooks_in_order()
    {
        var f = new Fixture();
        var log = new List<string>();
        var parent = new Node("parent", f.Root);
        var child = new Node("child", parent);
        // The list is set before the component is added, because Awake and OnEnable run within
        // AddComponent and would otherwise go unrecorded.
        child.AddComponent(new Probe { Log = log });
        // Switching off the parent disables the child's behaviours but leaves the child's own flag
        // on, which is why switching the parent on again is enough to bring them back.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        child.GetComponent<Probe>()!.Enabled = false;
        child.GetComponent<Probe>()!.Enabled = true;
        parent.Destroy();
        // The second Destroy must do nothing: the log expects one OnDestroy, preceded by the
        // OnDisable of a behaviour that was still enabled.
        parent.Destroy();
        Assert.Equal(["child.Awake", "child.OnEnable", "child.OnDisable", "child.OnEnable", "child.OnDisable", "child.OnEnable", "child.OnDisable", "child.OnDestroy"], log);
        Assert.True(child.IsDestroyed);
        Assert.Empty(f.Root.Children);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_late_update_follows()
    {
        var f = new Fixture();
        var log = new List<string>();
        var a = new Node("a", f.Root).AddComponent(new Probe { Log = log });
        a.OnUpdate = () =>
        {
            // The new node gets Awake and OnEnable at once, in the middle of a's Update, but it
            // takes no further part in this frame. Its Start comes at the beginning of the next
            // frame, before any Update.
            if (f.Loop.FrameCount == 1) new Node("b", f.Root).AddComponent(new Probe { Log = log });   // made during Update
        };
        f.Host.Step(2);
        Assert.Equal([
            "a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate",
            "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], log);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_starts_when_enabled()
    {
        var f = new Fixture();
        var log = new List<string>();
        var p = new Node("p", f.Root).AddComponent(new Probe { Log = log });
        // Awake and OnEnable have already run by now; Start alone is held back, and it runs in the
        // first frame that finds the behaviour enabled.
        p.Enabled = false;
        f.Host.Step(2);
        Assert.DoesNotContain("p.Start", log);
        p.Enabled = true;
        f.Host.Step();
        Assert.Equal(["p.Start", "p.Update", "p.LateUpdate"], log.TakeLast(3));
    }

    /// <summary>
    /// Has a method that shares the Update hook's name but takes a parameter. Frames grows by 1 per
    /// frame through LateUpdate, so three steps must give exactly 3.
    /// </summary>
    sealed class Counter : Behaviour
    {
        public int Frames;
        public void Update(int by) => Frames += by;           // an unrelated overload must not confuse the loop
        protected internal override void LateUpdate() => Update(1);
    }

    [Fact]
    public void A_behaviour_with_an_update_overload_still_gets_its_frames()
    {
        var f = new Fixture();
        var counter = new Node("c", f.Root).AddComponent<Counter>();
        f.Host.Step(3);
        Assert.Equal(3, counter.Frames);
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        var a = new Node("a");
        var b = new Node("b", a);
        // b is a child of a, so this move would close a cycle and cut both off from any root;
        // SetParent throws instead.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        var root = new Node("root");
        var a = new Node("a", root);
        var b = new Node("b", root);
        var c = new Node("c", root);
        c.SetAsFirstSibling();
        // An index past the end is clamped to the last place: c, a, b becomes c, b, a.
        a.SiblingIndex = 5;
        Assert.Equal(["c", "b", "a"], root.Children.Select(n => n.Name));
    }
}

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_destroys_the_old_one_and_keeps_nodes_kept_across_loads()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Loop.Scenes.Register("Scenes/Main Menu", root => new Node("menu", root).AddComponent(new Probe { Log = log }));
        // Registered without the "Scenes/" prefix but loaded with it further down: the two
        // spellings name the same scene, and ActiveScene reports the short one.
        host.Loop.Scenes.Register("Level Grid", root => _ = new Node("grid", root));
        host.LoadScene("Scenes/Main Menu");
        var service = new Node("service");
        service.AddComponent(new Probe { Log = log });
        // The service has no parent and would not outlive the load by itself; this call is what
        // exempts it from the destruction that hits the menu.
        host.Loop.Scenes.KeepAcrossLoads(service);
        host.Step();
        host.LoadScene("Scenes/Level Grid");

        Assert.Contains("menu.OnDestroy", log);
        Assert.DoesNotContain("service.OnDestroy", log);
        Assert.NotNull(host.FindNode("grid"));
        Assert.Null(host.FindNode("menu"));
        Assert.Same(service, host.FindNode("service"));
        Assert.Equal("Level Grid", host.Loop.Scenes.ActiveScene);
    }

    [Fact]
    public void An_unknown_scene_or_template_is_an_error_naming_it()
    {
        var host = new HeadlessHost();
        host.Loop.Scenes.Register("Main Menu", _ => { });
        var scene = Assert.Throws<ArgumentException>(() => host.LoadScene("Scenes/Stats Menu"));
        Assert.Contains("Stats Menu", scene.Message);
        // The message also lists a scene that is registered, so a mistyped name can be compared
        // with the valid ones.
        Assert.Contains("Main Menu", scene.Message);
        var template = Assert.Throws<Resources.MissingResourceException>(() => host.Loop.Templates.Instantiate("Dialog Screen", host.SceneRoot));
        Assert.Contains("Dialog Screen", template.Message);
    }

    [Fact]
    public void Templates_build_a_fresh_tree_under_the_parent_every_time()
    {
        var f = new Fixture();
        // The factory runs once per Instantiate and must return a new tree without a parent;
        // Instantiate then attaches it. The generic form returns the component on the new node,
        // the plain form the node itself.
        f.Loop.Templates.Register("GridObjects/Germ", () =>
        {
            var germ = new Node("Germ");
            germ.AddComponent<Probe>();
            _ = new Node("Face", germ);
            return germ;
        });
        var a = f.Loop.Templates.Instantiate<Probe>("GridObjects/Germ", f.Root);
        var b = f.Loop.Templates.Instantiate("GridObjects/Germ", f.Root);
        Assert.NotSame(a.Node, b);
        Assert.Equal(2, f.Root.ChildCount);
        Assert.NotNull(b.Find("Face"));
    }

    [Fact]
    public void Quitting_and_focus_reach_behaviours_and_listeners()
    {
        var f = new Fixture();
        var heard = new List<string>();
        f.Loop.Quitting += () => heard.Add("quit");
        f.Loop.FocusChanged += focused => heard.Add($"focus {focused}");
        // Feed is the entry point for events from the platform. Focus and quit go in here, and
        // after one step the listeners must have heard them in the same order.
        f.Loop.Feed.FocusChanged(false);
        f.Loop.Feed.QuitRequested();
        f.Host.Step();
        Assert.Equal(["focus False", "quit"], heard);
        Assert.True(f.Loop.ExitRequested);
    }
}
