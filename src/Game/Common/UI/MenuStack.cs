namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Lines up the active children one after another, so buttons a channel hides leave no gap.
/// Children keep their own sizes; the stack runs from the parent's top-left (or top-right).
/// </summary>
public sealed class MenuStack : Component
{
    public bool horizontal;
    public bool fromRight;
    public float spacing = 12;

    protected override void LateUpdate()
    {
        var offset = 0f;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
                continue;
            var size = rect.SizeDelta;
            if (horizontal)
            {
                rect.AnchorMin = rect.AnchorMax = new Vector2(fromRight ? 1 : 0, 0);
                rect.Pivot = new Vector2(fromRight ? 1 : 0, 0);
                rect.AnchoredPosition = new Vector2(fromRight ? -offset : offset, 0);
                offset += size.X + spacing;
            }
            else
            {
                rect.AnchorMin = rect.AnchorMax = new Vector2(fromRight ? 1 : 0, 0);
                rect.Pivot = new Vector2(fromRight ? 1 : 0, 0);
                rect.AnchoredPosition = new Vector2(0, offset);
                offset += size.Y + spacing;
            }
        }
    }
}
