namespace Playroom.App.Shell.Settings;

/// <summary>What the language panel's accept button does with the pressed language.</summary>
public enum LanguageAcceptStep
{
    /// <summary>Ukrainian: show the popup that says why, accept nothing, keep the panel open.</summary>
    Refuse = 0,
    /// <summary>First start: accept at once; the voice pack comes with the setup that follows.</summary>
    AcceptFirstStart = 1,
    /// <summary>Settings, another language: accept only once the connection is there, then queue its voice pack.</summary>
    CheckInternetThenAccept = 2,
    /// <summary>Settings, the language already current: accept and queue its voice pack without a check.</summary>
    AcceptAndQueue = 3,
}
