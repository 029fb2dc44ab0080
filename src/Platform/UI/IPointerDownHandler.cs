/*
 * Receives presses, before the event system looks up the click target.
 */
namespace WexaVelm.Platform.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
