using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class FirstSightTests
{
    [Fact]
    public void EachSceneThatComesIn_IsNewForOneFrameOnly_NoSceneNever()
    {
        var sight = new FirstSight();
        object boot = new(), room = new();

        Assert.False(sight.IsNew(null));
        Assert.Equal([true, false, false], new[] { sight.IsNew(boot), sight.IsNew(boot), sight.IsNew(boot) });
        Assert.True(sight.IsNew(room));
        Assert.False(sight.IsNew(room));
        // Back to a scene seen before (a fresh load of it would be a new scene object).
        Assert.True(sight.IsNew(boot));
        Assert.False(sight.IsNew(null));
        Assert.False(sight.IsNew(boot));
    }
}
