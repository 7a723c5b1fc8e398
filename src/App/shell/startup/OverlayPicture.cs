using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>A picture of an overlay and the scale it pops in from and shrinks back to.</summary>
internal readonly record struct OverlayPicture(Transform? Transform, float From);
