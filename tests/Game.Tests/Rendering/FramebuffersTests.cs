/*
 * Checks which framebuffer is bound, and at what size, as images are drawn into and left again.
 * Framebuffers sends its flushes and switches to an IFramebufferCalls, here a Recorder that logs
 * them, so no graphics context is needed. BeginFrame sets the window's size, SetFrame names the
 * target the frame itself goes to, and Into opens a scope whose disposal returns to the target
 * before it. Scopes must therefore be closed innermost first.
 */
using WexaVelm.Desktop.Rendering;

namespace WexaVelm.Game.Tests.Rendering;

public sealed class FramebuffersTests
{
    /// <summary>
    /// Keeps the calls in order as text, for tests about sequence, and the last target used, for
    /// tests about the outcome.
    /// </summary>
    sealed class Recorder : IFramebufferCalls
    {
        public List<string> Calls { get; } = [];

        public FramebufferTarget Framed { get; private set; }

        public void Flush() => Calls.Add("flush");

        public void Use(FramebufferTarget target)
        {
            Framed = target;
            Calls.Add($"use {target.Id} {target.Width}x{target.Height}");
        }
    }

    /// <summary>
    /// The three differ in id, and the smoothed frame also differs from the images in size, so
    /// returning to the wrong one cannot pass unnoticed.
    /// </summary>
    static readonly FramebufferTarget s_feed = new(7, 800, 450);
    static readonly FramebufferTarget s_pass = new(8, 800, 450);
    static readonly FramebufferTarget s_smoothed = new(3, 1600, 900);

    // The security feed is drawn at half size; whatever is drawn after it must cover the whole window again.
    [Fact]
    public void Leaving_an_image_frames_the_window_whole_again_at_its_current_size()
    {
        var gl = new Recorder();
        var framebuffers = new Framebuffers(gl);
        framebuffers.BeginFrame(1280, 720);
        // The player went full screen between two frames.
        framebuffers.BeginFrame(1600, 900);
        using (framebuffers.Into(s_feed))
            Assert.Equal(s_feed, gl.Framed);
        Assert.Equal(FramebufferTarget.Window(1600, 900), gl.Framed);
        // Binding again outside any image must give the window, not the image just left.
        framebuffers.Reframe();
        Assert.Equal(FramebufferTarget.Window(1600, 900), gl.Framed);
    }

    [Fact]
    public void Nested_images_return_each_to_the_one_before_and_the_frame_to_its_own_framebuffer()
    {
        var gl = new Recorder();
        var framebuffers = new Framebuffers(gl);
        framebuffers.BeginFrame(1600, 900);
        framebuffers.SetFrame(s_smoothed);
        Assert.Equal(s_smoothed, gl.Framed);
        using (framebuffers.Into(s_feed))
        {
            using (framebuffers.Into(s_pass))
                Assert.Equal(s_pass, gl.Framed);
            Assert.Equal(s_feed, gl.Framed);
        }
        Assert.Equal(s_smoothed, gl.Framed);
        // Resolved into the window for the UI.
        framebuffers.SetFrame(FramebufferTarget.Window(1600, 900));
        Assert.Equal(FramebufferTarget.Window(1600, 900), gl.Framed);
    }

    [Fact]
    public void What_is_batched_goes_out_before_every_switch()
    {
        var gl = new Recorder();
        var framebuffers = new Framebuffers(gl);
        framebuffers.BeginFrame(1600, 900);
        using (framebuffers.Into(s_feed))
            framebuffers.Reframe();
        framebuffers.SetFrame(s_smoothed);
        // BeginFrame binds the window without a flush. After that each step adds a flush and then
        // a use: entering the image, Reframe (the same target 7 again), leaving the image for the
        // window, and SetFrame. A flush after the switch would send batched drawing to the wrong
        // target.
        Assert.Equal(
            ["use 0 1600x900", "flush", "use 7 800x450", "flush", "use 7 800x450", "flush", "use 0 1600x900", "flush", "use 3 1600x900"],
            gl.Calls);
    }

    [Fact]
    public void A_frame_set_while_an_image_is_drawn_into_waits_for_the_image_to_end()
    {
        var gl = new Recorder();
        var framebuffers = new Framebuffers(gl);
        framebuffers.BeginFrame(1600, 900);
        using (framebuffers.Into(s_feed))
        {
            // Only the target to return to changes here; binding it now would send the rest of the
            // image's drawing into the frame.
            framebuffers.SetFrame(s_smoothed);
            Assert.Equal(s_feed, gl.Framed);
        }
        Assert.Equal(s_smoothed, gl.Framed);
    }

    [Fact]
    public void Scopes_ended_out_of_order_are_refused()
    {
        var framebuffers = new Framebuffers(new Recorder());
        framebuffers.BeginFrame(1600, 900);
        var outer = framebuffers.Into(s_feed);
        // This inner scope is deliberately left open, so the outer one is not the innermost when
        // it is disposed.
        framebuffers.Into(s_pass);
        Assert.Throws<InvalidOperationException>(() => outer.Dispose());
    }
}
