/*
 * Receives pointer exit, child before parent, when HoverTarget already holds the new target.
 */
namespace WexaVelm.Platform.UI;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
