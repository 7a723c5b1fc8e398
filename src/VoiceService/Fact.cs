namespace Playroom.VoiceService;

/// <summary>One fact the service can answer with: its key in the facts table and its text without markup.</summary>
public sealed record Fact(int Key, string Text);
