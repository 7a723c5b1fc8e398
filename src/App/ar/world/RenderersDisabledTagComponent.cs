namespace Playroom.App.Ar.World;

/// <summary>The object's renderers are hidden (exactly one of this and the enabled tag is present).</summary>
public struct RenderersDisabledTagComponent;
