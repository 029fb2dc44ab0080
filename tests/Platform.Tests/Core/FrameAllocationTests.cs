/*
 * Checks that ordinary frames allocate no memory once the engine has settled. A scene with twenty
 * scripted objects, a camera, a light, a mesh, a looping sound and a small UI runs for a while,
 * and then the allocations over a further 120 frames must be zero. Busy keeps the update
 * callbacks, routines and timed calls at work during that time.
 */
namespace WexaVelm.Platform.Tests.Core;

public sealed class FrameAllocationTests
{
    sealed class Busy : Component
    {
        public int Frames;
        /// <summary>
        /// Stays false, so the Until routine is tested again and again and does not finish.
        /// </summary>
        bool _never;

        protected override void Update() => Frames++;

        protected override void LateUpdate() => Frames++;

        protected override void PhysicsUpdate() => Frames++;

        protected override void OnCreate()
        {
            StartRoutine(EveryFrame());
            StartRoutine(Later());
            StartRoutine(Waiting());
            StartRoutine(Physics());
            // Due far beyond the 150 frames run here, so it stays pending, while Tick below keeps
            // firing.
            Invoke(nameof(Never), 1000);
            InvokeRepeating(nameof(Tick), 0.1, 0.1);
        }

        IEnumerable<Wait> EveryFrame()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                yield return Wait.EndOfFrame;
            }
        }

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(1000);
            yield return Wait.RealSeconds(1000);
        }

        IEnumerable<Wait> Waiting()
        {
            yield return Wait.Until(() => _never);
        }

        IEnumerable<Wait> Physics()
        {
            while (true)
                yield return Wait.PhysicsStep;
        }

        void Never() => _never = false;

        void Tick() => Frames++;
    }

    [Fact]
    public void A_frame_in_which_nothing_is_made_allocates_nothing()
    {
        using var test = new TestEngine(_ =>
        {
            for (var i = 0; i < 20; i++)
                new SceneObject($"Busy{i}").AddComponent<Busy>();
            new SceneObject("Camera").AddComponent<Camera>();
            new SceneObject("Lamp").AddComponent<Light>();
            new SceneObject("Box").AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMesh.Box(Vector3.One));
            new SceneObject("Speaker").AddComponent<AudioChannel>(a =>
            {
                a.Clip = new AudioClip("hum", new float[44100]);
                a.Loop = true;
                a.PlayOnEnable = true;
            });
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>();
            var button = new SceneObject("Button", canvas.Transform);
            button.AddComponent<RectTransform>();
            button.AddComponent<Image>();
            button.AddComponent<Button>();
        }).Start();
        // Lets start-up work and first-use allocations happen before measuring; without it they
        // would count against the frames below.
        test.Step(30);

        Assert.Equal(0, Allocations.Of(() => test.Step(120)));
    }
}
