namespace Playroom.Platform.Stereo;

/// <summary>Which of the viewer's two eyes a camera draws.</summary>
public enum StereoEye
{
    Left = 0,
    Right = 1,
}
