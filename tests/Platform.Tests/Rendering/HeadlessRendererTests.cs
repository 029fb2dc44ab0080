/*
 * Checks the order in which post-process passes run without a real display, which cameras and
 * passes are skipped, and what happens when a pass throws. CameraWithPass makes an object holding
 * a Camera and a RecordingPass. While the engine steps, each pass adds its label and source size
 * to one static list, and the tests compare that list with the expected order of calls. The last
 * test needs no passes and looks at Camera.Main and the renderer's camera list instead.
 */
namespace WexaVelm.Platform.Tests.Rendering;

public sealed class HeadlessRendererTests
{
    sealed class RecordingPass : Component, IPostProcessPass
    {
        /// <summary>
        /// Static, so passes on different cameras write to one list in the order they run. It
        /// outlives a test, so a test that reads it must clear it first.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string Label = "";
        public bool Throws;
        public readonly Material Material = new(new Shader("test", "void main() {}"));

        public void OnPostProcess(PostProcessContext context)
        {
            // Recorded before the throw below, so a broken pass still leaves its entry. The size
            // follows the camera's viewport: 0.25 x 0.5 of a 1280x720 frame gives 320x360.
            Calls.Add($"{Label} {context.SourceWidth}x{context.SourceHeight}");
            Material.SetFloat("_Time", (float)Time.Time);
            if (Throws)
                throw new InvalidOperationException("broken pass");
            context.Blit(Material);
        }
    }

    static SceneObject CameraWithPass(string name, float depth, string label, Vector4? viewport = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.AddComponent<Camera>(c =>
        {
            c.Depth = depth;
            // A Vector4 cannot be a constant default argument, so null stands for the full frame.
            c.Viewport = viewport ?? new Vector4(0, 0, 1, 1);
        });
        sceneObject.AddComponent<RecordingPass>(p => p.Label = label);
        return sceneObject;
    }

    [Fact]
    public void Passes_run_every_frame_in_camera_depth_order_and_skip_switched_off_cameras_and_passes()
    {
        RecordingPass.Calls.Clear();
        using var test = new TestEngine(_ =>
        {
            CameraWithPass("Overlay", 5, "overlay", new Vector4(0.75f, 0, 0.25f, 0.5f));
            CameraWithPass("Main", -1, "main");
            CameraWithPass("Hidden", 0, "hidden").SetActive(false);
            // Three ways to be skipped are set up here: an inactive object, a disabled camera and
            // a disabled pass on a working camera.
            CameraWithPass("Off", 1, "camera off").GetComponent<Camera>()!.Enabled = false;
            var passOff = CameraWithPass("PassOff", 2, "pass off");
            passOff.GetComponent<RecordingPass>()!.Enabled = false;
            var second = CameraWithPass("Tie", 5, "tie");
            second.AddComponent<RecordingPass>(p => p.Label = "tie second");
        }).Start();

        Assert.IsType<HeadlessRenderer>(test.Engine.GetSystem<RendererSystem>());
        test.Step();
        // Equal depths keep creation order; passes on one camera keep component order.
        Assert.Equal(["main 1280x720", "overlay 320x360", "tie 1280x720", "tie second 1280x720"], RecordingPass.Calls);

        RecordingPass.Calls.Clear();
        test.Engine.Scenes.FindByPath("/Hidden")!.SetActive(true);
        // Hidden comes back at depth 0 and so runs first. Main goes from depth -1 to 10 and so
        // moves from first to last, which shows that depth is not fixed when the camera is
        // created.
        test.Engine.Scenes.FindByPath("/Main")!.GetComponent<Camera>()!.Depth = 10;
        test.Step();
        Assert.Equal(["hidden 1280x720", "overlay 320x360", "tie 1280x720", "tie second 1280x720", "main 1280x720"], RecordingPass.Calls);
        var renderer = test.Engine.GetSystem<RendererSystem>()!;
        // PassOff is listed because only its pass is disabled, not its camera. Off is missing
        // because its Camera component is disabled.
        Assert.Equal(["Hidden", "PassOff", "Overlay", "Tie", "Main"], renderer.CamerasInOrder.Select(c => c.Name));
    }

    [Fact]
    public void A_failing_pass_is_logged_once_and_the_other_cameras_still_run()
    {
        RecordingPass.Calls.Clear();
        using var test = new TestEngine(_ =>
        {
            CameraWithPass("Broken", 0, "broken").GetComponent<RecordingPass>()!.Throws = true;
            CameraWithPass("Fine", 1, "fine");
        }).Start();

        test.Step(3);

        // The broken camera has the lower depth and runs first, so three calls in three frames
        // show that its exception does not cut the frame short.
        Assert.Equal(3, RecordingPass.Calls.Count(c => c.StartsWith("fine", StringComparison.Ordinal)));
        Assert.Equal(1, test.Engine.Log.Count("broken pass"));
    }

    [Fact]
    public void Destroyed_cameras_leave_the_renderer_and_the_main_camera_prefers_the_tag()
    {
        using var test = new TestEngine(_ =>
        {
            new SceneObject("First").AddComponent<Camera>();
            new SceneObject("Tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        }).Start();
        test.Step();
        // First is created earlier and the two cameras differ only in the tag, so creation order
        // alone would give the other answer.
        Assert.Equal("Tagged", Camera.Main!.Name);

        test.Engine.Scenes.FindByPath("/Tagged")!.Destroy();
        test.Step(2);
        Assert.Equal("First", Camera.Main!.Name);
        Assert.Equal(["First"], test.Engine.GetSystem<RendererSystem>()!.CamerasInOrder.Select(c => c.Name));
    }
}
