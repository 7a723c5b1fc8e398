namespace Playroom.App.Shell.Voice;

/// <summary>The keys of the voice question's texts, in the "Questions" table except the forbidden-word line.</summary>
public static class QuestionTexts
{
    public const string Table = "Questions";
    public const string ForbiddenTable = "Menu";
    public const string ForbiddenKey = "WrondWords";
    public const string AskButton = "AskButton";
    public const string TipRecord = "TipRecord";
    public const string TipWait = "TipWait";
    public const string NotUnderstood = "NotUnderstood";
    public const string Trouble = "Trouble";
    public const string NoMicrophone = "NoMicrophone";
}
