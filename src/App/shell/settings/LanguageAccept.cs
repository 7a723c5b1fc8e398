namespace Playroom.App.Shell.Settings;

/// <summary>The language panel's accept rules, apart from the panel so they can be read as a table.</summary>
public static class LanguageAccept
{
    public static LanguageAcceptStep Decide(Languages selected, bool isFirstStart, Languages current)
    {
        if (selected == Languages.Ukrainian) return LanguageAcceptStep.Refuse;
        if (isFirstStart) return LanguageAcceptStep.AcceptFirstStart;
        return selected == current ? LanguageAcceptStep.AcceptAndQueue : LanguageAcceptStep.CheckInternetThenAccept;
    }
}
