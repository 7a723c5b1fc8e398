namespace Playroom.App.Shell.Settings;

/// <summary>
/// Each app language's name in its own language. The member names are the texts shown, so a
/// language or globe edition is written as <c>((LocalLang)value).ToString()</c>.
/// </summary>
public enum LocalLang
{
    Русский = 0,
    English = 1,
    Français = 2,
    Deutsch = 3,
    Italiano = 4,
    Polski = 5,
    Dutch = 6,
    Română = 7,
    Ελληνικά = 8,
    Čeština = 9,
    Српски = 10,
    Український = 11,
}
