using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Wexa.NightMenu;

/// <summary>What the night-shift menu needs of its settings panel.</summary>
public sealed record NightMenuSettings(SceneObject Panel, Menu.Slider Quality, Menu.Slider Language, Button Close);
