namespace WexaVelm.Game.Scenes.Menus;

/// <summary>What the night-shift menu needs of its loading screen.</summary>
public sealed record NightMenuLoading(SceneObject Screen, Image ProgressBar, Label Notice);
