namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Forces one font onto every label of the loaded scenes, every frame. It walks the engine's
/// component list rather than collecting a new list, and logs a label only when its font changes,
/// so a steady frame neither allocates nor floods the log.
/// </summary>
public sealed class UpdateText : Component
{
    public FontAsset? _FontAsset;

    protected override void Update()
    {
        if (_FontAsset is null)
            return;
        var components = Engine.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not TextGraphic { IsDestroyed: false } label || label.Font == _FontAsset)
                continue;
            Log.Info("UpdateText: " + label);
            label.Font = _FontAsset;
        }
    }
}
