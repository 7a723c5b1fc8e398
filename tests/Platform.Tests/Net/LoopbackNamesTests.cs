/*
 * Tables of Host and Origin header values that LoopbackNames must accept or refuse, each row being
 * one direct call with no server involved.
 */
using Playroom.Serving;

namespace Playroom.Platform.Tests.Net;

public sealed class LoopbackNamesTests
{
    /// <summary>
    /// The whole name must match, so a loopback name used as a prefix fails. The port may be
    /// absent, but a colon must be followed by one valid port number: "localhost:" and
    /// "localhost:99999" both fail.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.0.0.1:5080", true)]
    [InlineData("LocalHost:80", true)]
    [InlineData("[::1]", true)]
    [InlineData("[::1]:5090", true)]
    [InlineData("", false)]
    [InlineData("evil.example", false)]
    [InlineData("evil.example:5080", false)]
    [InlineData("localhost.evil.example", false)]
    [InlineData("127.0.0.1.nip.io:5080", false)]
    [InlineData("127.0.0.2", false)]
    [InlineData("localhost:", false)]
    [InlineData("localhost:99999", false)]
    [InlineData("localhost:80:80", false)]
    [InlineData("[::1]x", false)]
    [InlineData("[::2]:80", false)]
    public void OnlyLoopbackNames_AreHosts(string host, bool loopback) => Assert.Equal(loopback, LoopbackNames.IsLoopbackHost(host));

    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://localhost", true)]
    [InlineData("https://[::1]:8443", true)]
    [InlineData("null", false)]
    [InlineData("http://evil.example", false)]
    [InlineData("http://localhost.evil.example", false)]
    [InlineData("http://localhost@evil.example", false)]
    [InlineData("file://localhost", false)]
    [InlineData("", false)]
    public void OnlyLoopbackPages_AreOrigins(string origin, bool loopback) => Assert.Equal(loopback, LoopbackNames.IsLoopbackOrigin(origin));
}
