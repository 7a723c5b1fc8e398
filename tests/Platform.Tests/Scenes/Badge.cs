using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Scenes;

/// <summary>A plain component with no lifecycle, for finding components in a hierarchy.</summary>
internal sealed class Badge : Component
{
}
