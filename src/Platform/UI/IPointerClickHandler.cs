/*
 * Receives clicks after pointer up, even when the press became a drag.
 */
namespace WexaVelm.Platform.UI;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
