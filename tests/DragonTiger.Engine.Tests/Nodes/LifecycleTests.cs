/*
 * Records component callbacks in a shared list and compares their order against steps of a
 * headless host. Create and enable run at once when a node becomes active in the scene, the first
 * run and updates come with Step, and destruction waits for the end of a frame. Recorder does the
 * logging; Spawner adds a child from inside an update to test changes made in mid-frame.
 */
using DragonTiger.Engine.Hosting;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Engine.Tests.Nodes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new(resourceRoot: Path.GetTempPath());
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Callbacks_run_in_order_with_the_first_run_on_the_frame_after_creation()
    {
        var node = new Node("a");
        // The list has to be set before AddRoot, because create and enable fire inside that call.
        node.AddComponent<Recorder>().Calls = calls;
        calls.Add("built");
        host.Scene.AddRoot(node);
        Assert.Equal(["built", "a.create", "a.enable"], calls);

        host.Step();
        Assert.Equal(["built", "a.create", "a.enable", "a.first", "a.update"], calls);

        node.Destroy();
        Assert.True(node.ActiveInHierarchy, "destruction waits for the end of the frame");
        host.Step();
        // The node is still live in the frame after Destroy, so it gets one last update before it
        // is disabled and destroyed.
        Assert.Equal(["a.update", "a.disable", "a.destroy"], calls[^3..]);
        Assert.True(node.IsDestroyed);
        Assert.Empty(host.Scene.Roots);

        host.Step();
        // A destroyed node logs nothing more.
        Assert.Equal("a.destroy", calls[^1]);
    }

    [Fact]
    public void A_component_added_during_a_frame_first_runs_on_the_next_frame()
    {
        var node = host.Scene.AddRoot(new Node("a"));
        var spawner = node.AddComponent<Spawner>();
        spawner.Calls = calls;
        host.Step();
        Assert.Contains("child.create", calls);
        // The child was created within the step, but its first run is held back to the next frame.
        Assert.DoesNotContain("child.first", calls);
        host.Step();
        Assert.Contains("child.first", calls);
    }

    [Fact]
    public void Inactive_nodes_wait_for_creation_and_get_no_frame_steps()
    {
        var parent = new Node("p");
        parent.SetActive(false);
        var child = new Node("c");
        child.SetParent(parent);
        child.AddComponent<Recorder>().Calls = calls;
        host.Scene.AddRoot(parent);
        host.Step(3);
        // An inactive parent holds back even the child's creation, however many frames pass.
        Assert.Empty(calls);

        parent.SetActive(true);
        // Activation runs both callbacks immediately, without a step.
        Assert.Equal(["c.create", "c.enable"], calls);
        host.Step();
        parent.SetActive(false);
        // Deactivation is immediate too, so disable is logged before the next step.
        Assert.Equal(["c.create", "c.enable", "c.first", "c.update", "c.disable"], calls);
        host.Step();
        Assert.Equal("c.disable", calls[^1]);
    }

    [Fact]
    public void Disabling_a_component_stops_its_frame_steps_and_enabling_resumes_them()
    {
        var node = new Node("a");
        var recorder = node.AddComponent<Recorder>();
        recorder.Calls = calls;
        host.Scene.AddRoot(node);
        host.Step();
        recorder.Enabled = false;
        host.Step();
        recorder.Enabled = true;
        host.Step();
        // Enabling again repeats enable, but neither create nor first.
        Assert.Equal(["a.create", "a.enable", "a.first", "a.update", "a.disable", "a.enable", "a.update"], calls);
    }

    [Fact]
    public void Detaching_is_immediate_and_destroying_a_parent_destroys_its_subtree_once()
    {
        var parent = host.Scene.AddRoot(new Node("p"));
        var child = new Node("c");
        child.SetParent(parent);
        child.AddComponent<Recorder>().Calls = calls;
        child.Detach();
        Assert.Equal(0, parent.ChildCount);
        // A detached child becomes a root of the scene instead of leaving it.
        Assert.Contains(child, host.Scene.Roots);

        child.SetParent(parent);
        parent.Destroy();
        parent.Destroy();
        // The child is now due for destruction twice over, through its parent and by itself, and
        // must still log destroy only once.
        child.Destroy();
        host.Step();
        Assert.Single(calls, "c.destroy");
        Assert.True(child.IsDestroyed);
        Assert.Empty(host.Scene.Roots);
    }

    [Fact]
    public void Template_callbacks_see_fields_set_by_the_build()
    {
        host.Engine.Resources.RegisterTemplate("Prefabs/Thing", () =>
        {
            var node = new Node("Thing");
            var recorder = node.AddComponent<Recorder>();
            // These are set after AddComponent, when a create callback run at that point would
            // have missed them. The label in the expected log shows that callbacks wait until the
            // build is done.
            recorder.Calls = calls;
            recorder.Label = "set-in-template";
            return node;
        });
        var request = host.Engine.Resources.Load("Prefabs/Thing", typeof(Assets.Template));
        // The load finishes during this step; only then is Asset read.
        host.Step();
        var copy = ((Assets.Template)request.Asset!).Instantiate();
        Assert.Equal(["set-in-template.create", "set-in-template.enable"], calls);
        Assert.Equal("Thing", copy.Name);
    }

    private sealed class Recorder : Component
    {
        public List<string> Calls { get; set; } = [];

        public string? Label { get; set; }

        /// <summary>
        /// The label wins over the node's name, which lets the template test tell whether its field
        /// was set in time.
        /// </summary>
        private string Name => Label ?? Node.Name;

        protected override void OnCreate() => Calls.Add($"{Name}.create");

        protected override void OnEnable() => Calls.Add($"{Name}.enable");

        protected override void OnFirstRun() => Calls.Add($"{Name}.first");

        protected override void OnUpdate() => Calls.Add($"{Name}.update");

        protected override void OnDisable() => Calls.Add($"{Name}.disable");

        protected override void OnDestroy() => Calls.Add($"{Name}.destroy");
    }

    private sealed class Spawner : Component
    {
        public List<string> Calls { get; set; } = [];

        protected override void OnUpdate()
        {
            // One child is enough; without this check every frame would add another.
            if (Node.ChildCount > 0)
                return;
            var child = new Node("child");
            // Set before SetParent, since attaching to a live node fires create.
            child.AddComponent<Recorder>().Calls = Calls;
            child.SetParent(Node);
        }
    }
}
