using Playroom.Platform.Entities;

namespace Playroom.App.Ar.World;

/// <summary>The current AR scene's world, kept per engine so two engines (two tests) never share one.</summary>
internal sealed class ARWorldSlot
{
    public EntityWorld? World;
}
