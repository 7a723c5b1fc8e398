using Playroom.Platform.Scenes;

namespace Playroom.Platform.Audio;

/// <summary>The ears of the scene (usually on the camera): 3D sources fade with their distance from it.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => AudioSystem.Current.AddListener(this);
    protected internal override void OnDisable() => AudioSystem.Current.RemoveListener(this);
}
