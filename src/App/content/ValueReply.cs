namespace Playroom.App.Content;

/// <summary>A parsed server reply: success flag, text and an integer (-1 on failure).</summary>
public readonly record struct ValueReply(bool Success, string Message, int Value);
