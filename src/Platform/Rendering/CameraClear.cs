namespace Playroom.Platform.Rendering;

public enum CameraClear
{
    /// <summary>Fill with the camera's background colour.</summary>
    Color,
    /// <summary>Draw the scene's sky (the background colour where there is none).</summary>
    Skybox,
    /// <summary>Keep the colour of cameras drawn before; clear depth only.</summary>
    DepthOnly,
    Nothing,
}
