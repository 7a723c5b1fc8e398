namespace Playroom.App.Ar.World;

/// <summary>The object's renderers are shown (exactly one of this and the disabled tag is present).</summary>
public struct RenderersEnabledTagComponent;
