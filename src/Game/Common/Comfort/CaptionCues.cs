/*
 * Holds lookup keys rather than display text: a cue key goes to Captions.Show, and
 * Captions.Compose finds its text in the current language, falling back to the raw key when the
 * lookup gives null. DoorSide answers the right door for every side except 0.
 */
namespace WexaVelm.Game.Common.Comfort;

/// <summary>The caption keys of the game's sound cues (texts in "My/lang"), and where they come from.</summary>
public static class CaptionCues
{
    /// <summary>
    /// Captions tells cues apart by comparing these strings, so two cues with the same value and
    /// place would share one line.
    /// </summary>
    public const string Footsteps = "caption_footsteps";
    public const string HeavyFootsteps = "caption_heavy_footsteps";
    public const string MetalScrape = "caption_metal_scrape";
    public const string Scream = "caption_scream";
    public const string DoorShut = "caption_door_shut";
    public const string DoorOpen = "caption_door_open";
    public const string LightOn = "caption_light_on";
    public const string CameraBroken = "caption_camera_broken";
    public const string CameraStatic = "caption_camera_static";
    public const string PowerOut = "caption_power_out";
    public const string Chime = "caption_chime";
    public const string Heartbeat = "caption_heartbeat";
    public const string Door = "caption_door";
    public const string StairsEcho = "caption_stairs_echo";
    public const string MusicChange = "caption_music_change";
    public const string MusicStops = "caption_music_stops";
    public const string Caught = "caption_caught";
    public const string LockOpens = "caption_lock_opens";

    /// <summary>
    /// Place keys are passed as whereKey; Compose splits that at '+' and brackets the parts before
    /// the cue, so a key cannot itself contain '+'.
    /// </summary>
    public const string Office = "caption_where_office";
    public const string Monitor = "caption_where_monitor";

    /// <summary>The office door on that side (0 left, 1 right).</summary>
    public static string DoorSide(int side) => side == 0 ? "caption_where_left_door" : "caption_where_right_door";
}
