namespace WexaVelm.Platform.Harness;

/// <summary>The commands of an input script, one per line.</summary>
public enum ScriptCommandKind
{
    /// <summary><c>wait SECONDS</c>: let that much real time pass.</summary>
    Wait,
    /// <summary><c>click PATH</c> or <c>click X Y</c>: press in one frame, release in the next.</summary>
    Click,
    /// <summary><c>press PATH</c> or <c>press X Y</c>: move the mouse there and hold the left button.</summary>
    Press,
    /// <summary><c>release PATH</c> or <c>release X Y</c>: move the mouse there and let the button go.</summary>
    Release,
    /// <summary><c>drag PATH DX DY SECONDS</c>: press on the object, move by (DX, DY) over SECONDS, release.</summary>
    Drag,
    /// <summary><c>key down KEY</c>.</summary>
    KeyDown,
    /// <summary><c>key up KEY</c>.</summary>
    KeyUp,
    /// <summary><c>key tap KEY</c>: down in one frame, up in the next.</summary>
    KeyTap,
    /// <summary><c>mouse move X Y</c>.</summary>
    MouseMove,
    /// <summary><c>mouse down</c>: hold the left button where the mouse is.</summary>
    MouseDown,
    /// <summary><c>mouse up</c>.</summary>
    MouseUp,
    /// <summary><c>expect active PATH</c>.</summary>
    ExpectActive,
    /// <summary><c>expect inactive PATH</c>: the object exists and is not active in the scene.</summary>
    ExpectInactive,
    /// <summary><c>expect text PATH "TEXT"</c>: the label on the object shows exactly TEXT.</summary>
    ExpectText,
    /// <summary><c>expect setting KEY VALUE</c>: the stored integer or text equals VALUE.</summary>
    ExpectSetting,
    /// <summary><c>expect scene NAME</c>.</summary>
    ExpectScene,
    /// <summary><c>expect log "TEXT"</c>: some log line so far contains TEXT.</summary>
    ExpectLog,
    /// <summary><c>until active PATH SECONDS</c>.</summary>
    UntilActive,
    /// <summary><c>until inactive PATH SECONDS</c>.</summary>
    UntilInactive,
    /// <summary><c>until scene NAME SECONDS</c>.</summary>
    UntilScene,
    /// <summary><c>until log "TEXT" SECONDS</c>.</summary>
    UntilLog,
    /// <summary><c>mark PATH</c>: remember where the object is now.</summary>
    Mark,
    /// <summary><c>expect moved PATH MIN MAX</c>: the object now at PATH is between MIN and MAX units from its mark.</summary>
    ExpectMoved,
    /// <summary><c>expect position PATH X Y Z TOLERANCE</c>: the object is within TOLERANCE units of (X, Y, Z).</summary>
    ExpectPosition,
    /// <summary><c>until moved PATH MIN SECONDS</c>: the object is at least MIN units from its mark.</summary>
    UntilMoved,
    /// <summary><c>screenshot FILE</c>: in a window, a PNG of the next drawn frame; skipped (and logged) headless.</summary>
    Screenshot,
    /// <summary><c>quit</c>.</summary>
    Quit,
    /// <summary><c>window W H</c>: resize the window (headless: the screen the game sees).</summary>
    WindowResize,
    /// <summary><c>window focus off</c>: the window loses the keyboard, as when the player switches to another program.</summary>
    WindowFocusOff,
    /// <summary><c>window focus on</c>: it has the keyboard again.</summary>
    WindowFocusOn,
    /// <summary><c>expect shown PATH</c>: the object is drawn: active, and no canvas group on it or above it is fully transparent.</summary>
    ExpectShown,
    /// <summary><c>expect hidden PATH</c>: the object exists and is not drawn.</summary>
    ExpectHidden,
    /// <summary><c>setting KEY VALUE</c>: store a value as the game would (a whole number as an integer, anything else as a text).</summary>
    SetSetting,
    /// <summary><c>expect focused PATH</c>: the object has the keyboard's focus.</summary>
    ExpectFocused,
}
