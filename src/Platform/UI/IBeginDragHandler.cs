/*
 * Receives a drag's start; the first OnDrag follows in the same frame.
 */
namespace WexaVelm.Platform.UI;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
