/*
 * Appends one string per pointer callback through Note, in call order, so a test can check the
 * whole sequence.
 */
namespace WexaVelm.Platform.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared list as "Name:event".</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Each recorder starts with its own list; give several the same one before events arrive to
    /// see their order interleaved, as earlier entries stay in the replaced list.
    /// </summary>
    public List<string> Events { get; set; } = [];

    /// <summary>
    /// With Name "A", OnPointerDown adds "A:down".
    /// </summary>
    void Note(string what) => Events.Add($"{Name}:{what}");

    public void OnPointerDown(PointerEventData data) => Note("down");

    public void OnPointerUp(PointerEventData data) => Note("up");

    public void OnPointerClick(PointerEventData data) => Note("click");

    public void OnPointerEnter(PointerEventData data) => Note("enter");

    public void OnPointerExit(PointerEventData data) => Note("exit");

    public void OnBeginDrag(PointerEventData data) => Note("begin-drag");

    public void OnDrag(PointerEventData data) => Note("drag");

    public void OnEndDrag(PointerEventData data) => Note("end-drag");
}
