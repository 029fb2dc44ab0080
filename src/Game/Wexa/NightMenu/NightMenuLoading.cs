namespace WexaVelm.Game.Wexa.NightMenu;

/// <summary>What the night-shift menu needs of its loading screen.</summary>
public sealed record NightMenuLoading(SceneObject Screen, Image ProgressBar, Label Notice);
