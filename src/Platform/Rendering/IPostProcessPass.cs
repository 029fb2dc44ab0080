namespace WexaVelm.Platform.Rendering;

/// <summary>
/// A component on a camera's object that filters the camera's image after it was drawn: it sets
/// its material's parameters and draws the source through it once (<see cref="PostProcessContext.Blit"/>).
/// </summary>
public interface IPostProcessPass
{
    void OnPostProcess(PostProcessContext context);
}
