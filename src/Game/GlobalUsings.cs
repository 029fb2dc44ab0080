// The engine layer is the ground every game file stands on, so its namespaces are in scope everywhere.
global using System.Numerics;
global using WexaVelm.Platform.Animation;
global using WexaVelm.Platform.Audio;
global using WexaVelm.Platform.Audio.Synthesis;
global using WexaVelm.Platform.Collision;
global using WexaVelm.Platform.Core;
global using WexaVelm.Platform.Harness;
global using WexaVelm.Platform.InputDevices;
global using WexaVelm.Platform.Localization;
global using WexaVelm.Platform.Navigation;
global using WexaVelm.Platform.Rendering;
global using WexaVelm.Platform.Resources;
global using WexaVelm.Platform.Routines;
global using WexaVelm.Platform.SceneGraph;
global using WexaVelm.Platform.Settings;
global using WexaVelm.Platform.Timing;
global using WexaVelm.Platform.UI;
global using Color = WexaVelm.Platform.Rendering.Color;
