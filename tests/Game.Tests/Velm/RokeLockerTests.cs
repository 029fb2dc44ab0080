/*
 * Plays the four-lock puzzle on a small built level: standing at a lock shows the shared unlock
 * button, pressing it opens that lock and raises a count, and the count reaching four releases the
 * monster and slides the piece and doors. The fixture calls the manager directly instead of
 * walking a player into the volumes. The tests cover which lock the button serves, its key and pad
 * bindings, the timing of the opening and a count that starts above zero.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Puzzle;

namespace WexaVelm.Game.Tests.Velm;

public sealed class RokeLockerTests
{
    /// <summary>Four locks with their volumes, the unlock button, the piece and two doors that slide 5 units in 1 s, and a waiting monster.</summary>
    sealed class Puzzle : IDisposable
    {
        public Puzzle(int preset = 0)
        {
            Level = new LevelFixture(more: _ =>
            {
                var button = new SceneObject("UnlockButton").AddComponent<Button>();
                button.SceneObject.AddComponent<ActionPress>(a => a.action = GameActions.Unlock);
                // Starts hidden, so a visible button can only come from standing at a lock.
                button.SceneObject.SetActive(false);
                Monster = new SceneObject("Monster");
                Monster.SetActive(false);
                Manager = new SceneObject("Locks").AddComponent<RokeLockerManager>(m =>
                {
                    m.lockedCount = preset;
                    m.roke = Slider("Roke", 1);
                    m.door_1 = Slider("Door1", 1);
                    // Twice as long as the piece and the first door, which leaves a moment when
                    // they have arrived and this one has not.
                    m.door_2 = Slider("Door2", 2);
                    m.unlockBtn = button;
                    m.monster = Monster;
                });
                for (var i = 0; i < 4; i++)
                {
                    var padlock = new SceneObject("Lock" + i);
                    Locks.Add(padlock);
                    // Volume and padlock share an index, so Items[i] always opens Locks[i].
                    Items.Add(new SceneObject("LockVolume" + i).AddComponent<RokeLockerItem>(r => r.rokeLocker = padlock));
                }
            });
        }

        /// <summary>
        /// Slides from y 0 to y 5; the curve runs from 0 to 1 over the same seconds as the
        /// animation.
        /// </summary>
        static UIAnimator Slider(string name, float seconds)
        {
            var open = new SceneObject(name + "Open");
            open.Transform.Position = new Vector3(0, 5, 0);
            return new SceneObject(name).AddComponent<UIAnimator>(a =>
            {
                a.targetTransform = open;
                a.moveCurve = Curve.Linear(0, 0, seconds, 1);
                a.animTime = seconds;
            });
        }

        public LevelFixture Level { get; }

        public RokeLockerManager Manager { get; private set; } = null!;

        public SceneObject Monster { get; private set; } = null!;

        public List<SceneObject> Locks { get; } = [];

        public List<RokeLockerItem> Items { get; } = [];

        public SceneObject Button => Manager.unlockBtn!.SceneObject;

        /// <summary>
        /// Hands over both the padlock and its volume, since unlocking switches both off.
        /// </summary>
        public void StandAt(int i) => RokeLockerManager.instance!.UnlockTipShow(Items[i].rokeLocker, Items[i].SceneObject);

        public void Press()
        {
            Manager.unlockBtn!.Click();
            Level.Test.Step();
        }

        /// <summary>
        /// Counts as open just short of the full 5 units, to allow for rounding; a slider still on
        /// its way does not.
        /// </summary>
        public bool Open(string name) => Level.Engine.Scenes.FindAnywhere(name)!.Transform.Position.Y > 4.99f;

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void The_button_belongs_to_the_last_lock_entered_and_goes_with_any_leave()
    {
        using var p = new Puzzle();
        p.StandAt(0);
        // No leave comes in between, so the second lock has to replace the first as the button's
        // target.
        p.StandAt(1);
        Assert.True(p.Button.ActiveSelf);
        p.Press();
        Assert.Equal((true, false), (p.Locks[0].ActiveSelf, p.Locks[1].ActiveSelf));
        Assert.False(p.Items[1].SceneObject.ActiveSelf);
        Assert.False(p.Button.ActiveSelf);
        Assert.Equal(1, p.Manager.lockedCount);

        p.StandAt(2);
        p.StandAt(3);
        // The hide names no lock, so leaving either volume takes the button away.
        RokeLockerManager.instance!.UnlockTipHide();
        Assert.False(p.Button.ActiveSelf);
    }

    [Fact]
    public void The_unlock_key_and_the_pad_s_X_press_the_shown_button_but_not_while_paused_and_the_key_can_be_rebound()
    {
        using var p = new Puzzle();
        var engine = p.Level.Engine;
        GameActions.Define(engine.Input.Bindings);
        var devices = new Devices();
        engine.Input.Source = devices;
        // One frame down and one frame up, so that the next hold counts as a new press.
        void Hold(Action<Devices> press)
        {
            press(devices);
            p.Level.Test.Step();
            devices.Keys.Clear();
            devices.PadButtons.Clear();
            p.Level.Test.Step();
        }

        Hold(d => d.Keys.Add(Key.E));
        // Nothing is shown yet, so the key has no button to press.
        Assert.Equal(0, p.Manager.lockedCount);
        p.StandAt(0);
        Hold(d => d.Keys.Add(Key.E));
        Assert.Equal(1, p.Manager.lockedCount);
        p.StandAt(1);
        Hold(d => d.PadButtons.Add(GamepadButton.West));
        Assert.Equal(2, p.Manager.lockedCount);

        p.StandAt(2);
        // The button for the third lock stays up through the pause, and the later presses act on
        // it.
        engine.Time.TimeScale = 0;
        Hold(d => d.Keys.Add(Key.E));
        Assert.Equal(2, p.Manager.lockedCount);
        engine.Time.TimeScale = 1;
        engine.Input.Bindings.Rebind(GameActions.Unlock, Key.F);
        // Rebinding replaces the old key, so E no longer unlocks even with time running again.
        Hold(d => d.Keys.Add(Key.E));
        Assert.Equal(2, p.Manager.lockedCount);
        Hold(d => d.Keys.Add(Key.F));
        Assert.Equal(3, p.Manager.lockedCount);
        Assert.Equal("F", engine.Settings.GetString("key_Unlock"));
    }

    [Fact]
    public void The_fourth_lock_lets_the_monster_out_at_once_and_slides_the_doors_open()
    {
        using var p = new Puzzle();
        for (var i = 0; i < 3; i++)
        {
            p.StandAt(i);
            p.Press();
        }
        Assert.False(p.Monster.ActiveSelf);
        Assert.False(p.Level.Playing("unlockRoke"));
        p.StandAt(3);
        // Clicked without a step, so the count, the monster and the sound below must all follow
        // within the click itself.
        p.Manager.unlockBtn!.Click();
        Assert.Equal(4, p.Manager.lockedCount);
        Assert.True(p.Monster.ActiveSelf);
        Assert.True(p.Level.Playing("unlockRoke"));
        Assert.False(p.Open("Door1"));
        // The piece arrives after 1 s and its sound fades; the slower door is still on its way.
        p.Level.Test.Run(1.1);
        Assert.True(p.Open("Roke") && p.Open("Door1"));
        Assert.False(p.Open("Door2"));
        // 2.3 s since the click, past the slower door's 2 s.
        p.Level.Test.Run(1.2);
        Assert.False(p.Level.Playing("unlockRoke"));
        Assert.True(p.Open("Door2"));
    }

    /// <summary>
    /// The opening happens when the count arrives at exactly four: 2 + 2 opens, 2 + 1 stops at
    /// three, and a preset of 4 is already past it with the first unlock.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(4, 4, false)]
    public void A_preset_count_changes_how_many_locks_open_the_doors(int preset, int unlocks, bool open)
    {
        using var p = new Puzzle(preset);
        for (var i = 0; i < unlocks; i++)
        {
            p.StandAt(i);
            p.Press();
        }
        // Longer than the slowest slide of 2 s, so a door that is not open never started.
        p.Level.Test.Run(2.5);
        Assert.Equal(open, p.Open("Door2"));
        Assert.Equal(open, p.Monster.ActiveSelf);
    }
}
