using Playroom.App.Content;
using Playroom.Server;

namespace Playroom.App.Tests.Layering;

/// <summary>
/// Publishing is the pack builder's: the content server takes no publishing request without its
/// token, so an app that never names the token's field or header cannot publish.
/// </summary>
public class AppPublishingTests
{
    [Fact]
    public void The_app_names_neither_the_publisher_token_field_nor_its_header()
    {
        string[] token = [ScriptOperations.TokenField, PackFiles.TokenHeader];

        var named = typeof(AssetBundleProvider).Assembly.GetTypes()
            .Where(t => t.DeclaringType is null)
            .SelectMany(t => TypeReferences.StringsOf(t).Intersect(token).Select(text => $"{t.FullName}: \"{text}\""))
            .ToList();

        Assert.True(named.Count == 0, "the app names the publisher token:\n" + string.Join("\n", named));
    }
}
