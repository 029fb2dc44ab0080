global using System.Numerics;
global using WexaVelm.Platform;
global using Color = WexaVelm.Platform.Color;
