/*
 * Receives pointer entry, child before parent, after the old target's exits.
 */
namespace WexaVelm.Platform.UI;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
