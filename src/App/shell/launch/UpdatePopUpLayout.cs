namespace Playroom.App.Shell.Launch;

/// <summary>The update popup grows with its rows up to <c>maxTexts</c> of them, and scrolls beyond that.</summary>
public readonly record struct UpdatePopUpLayout(float Height, float ViewportHeight, bool Scrolls)
{
    public static UpdatePopUpLayout For(int rows, float minHeight, float textHeight, int maxTexts)
    {
        var scrolls = rows > maxTexts;
        var shown = scrolls ? maxTexts : rows;
        return new UpdatePopUpLayout(minHeight + textHeight * shown, textHeight * shown, scrolls);
    }
}
