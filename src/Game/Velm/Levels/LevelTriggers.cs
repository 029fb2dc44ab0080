namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The kinds of trigger a level file places and what each needs: "openDoor" and "closeDoor" (a
/// door), "loop" (the marker the driven copy comes back to), "return" (the marker the walking
/// player stands at again, on the lobby floor it rides), "wake" (wakes the monster; it comes
/// and goes with it), "lobbyWake" (wakes a monster that followed round the loop, near the marker
/// "MonsterWaitsAhead" it waits at), "stairsFigure" (the figure's two markers); on a way out: "carry" (the driven
/// copy, from the marker <see cref="Format.TriggerEntry.To"/>), "hideSprint", "silence" (the
/// monsters and the music stop), "handBack" (the stick comes back), "lightsUp" (the sound fades, the
/// level's end state comes back) and "exit" (the walking player again, at a marker; the win); down
/// the holes: "air" (only its fog, and the view turned the way of the carry), "turn" (the loop's drive
/// turns to the volume's forward axis), "slide" (turned, and carried faster along a marker's forward
/// axis with the look on the pivot), "pivotBack" (the look back on the whole body) and "feet" (a
/// walking player again).
/// </summary>
internal static class LevelTriggers
{
    public static readonly string[] Kinds = ["openDoor", "closeDoor", "loop", "return", "wake", "lobbyWake", "stairsFigure", "carry", "hideSprint", "silence", "handBack", "lightsUp", "exit",
        "air", "turn", "slide", "pivotBack", "feet"];

    public static bool Knows(string kind) => Array.IndexOf(Kinds, kind) >= 0;

    public static bool NeedsDoor(string kind) => kind is "openDoor" or "closeDoor";

    public static bool NeedsTo(string kind) => kind is "loop" or "return" or "stairsFigure" or "carry" or "exit" or "slide";

    public static bool NeedsFrom(string kind) => kind is "stairsFigure";
}

