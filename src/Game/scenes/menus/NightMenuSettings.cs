using WexaVelm.Game.Frontend;

namespace WexaVelm.Game.Scenes.Menus;

/// <summary>What the night-shift menu needs of its settings panel.</summary>
public sealed record NightMenuSettings(SceneObject Panel, Menu.Slider Quality, Menu.Slider Language, Button Close);
