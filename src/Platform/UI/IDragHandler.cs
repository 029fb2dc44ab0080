/*
 * Receives drag moves, skipping later frames in which the pointer stays still.
 */
namespace WexaVelm.Platform.UI;

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
