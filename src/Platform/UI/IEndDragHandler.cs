/*
 * Receives a drag's end, after up and any click, with Dragging still true.
 */
namespace WexaVelm.Platform.UI;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
