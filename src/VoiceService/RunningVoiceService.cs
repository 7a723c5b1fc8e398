using Microsoft.AspNetCore.Builder;
using Playroom.Serving;

namespace Playroom.VoiceService;

/// <summary>A started voice service: where it listens and how to stop it.</summary>
public sealed class RunningVoiceService : RunningLocalServer
{
    internal RunningVoiceService(WebApplication app, string url) : base(app, url)
    {
    }
}
