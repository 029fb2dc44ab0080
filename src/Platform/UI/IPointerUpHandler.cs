/*
 * Receives the release of a press begun here, wherever the pointer ends.
 */
namespace WexaVelm.Platform.UI;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
