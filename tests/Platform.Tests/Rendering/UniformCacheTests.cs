/*
 * Checks that UniformCache asks for a value to be sent only if it differs from the last one at
 * that location. The steps share one cache and build on each other, so their order matters.
 */
using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class UniformCacheTests
{
    [Fact]
    public void AValueIsSentWhenNewOrChanged_PerLocation_AndAgainAfterForget()
    {
        var cache = new UniformCache();
        // Held as functions so that the updates run one by one in the loop, not while the array is
        // built.
        var steps = new (Func<bool> Set, bool Sent)[]
        {
            (() => cache.Update(3, 1f), true),
            (() => cache.Update(3, 1f), false),
            (() => cache.Update(4, 1f), true),       // another uniform of the same program
            (() => cache.Update(3, 0.5f), true),
            (() => cache.Update(3, 1f), true),       // back to an earlier value is still a change
            (() => cache.Update(5, new Vector2(1, -1)), true),
            (() => cache.Update(5, new Vector2(1, -1)), false),
            (() => cache.Update(5, new Vector2(1, 1)), true),
            (() => cache.Update(-1, 2f), false),     // a name the shader does not have
            (() => cache.Update(6, float.NaN), true),
            (() => cache.Update(6, float.NaN), false),
        };
        // NaN never equals itself under ==, so the repeated NaN passes only with a comparison that
        // treats the two as the same.
        for (var i = 0; i < steps.Length; i++) Assert.True(steps[i].Set() == steps[i].Sent, $"step {i}");

        // Both values below are the last ones sent, so without Forget they would be held back.
        cache.Forget();
        Assert.True(cache.Update(3, 1f));
        Assert.True(cache.Update(5, new Vector2(1, 1)));
    }
}
