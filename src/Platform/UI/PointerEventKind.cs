namespace WexaVelm.Platform.UI;

/// <summary>The pointer events the event system sends, one per handler interface.</summary>
internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
}
