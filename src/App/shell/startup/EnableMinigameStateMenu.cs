using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Startup;

/// <summary>Back from the animal quiz, the menu reopens on the mini-games page.</summary>
public sealed class EnableMinigameStateMenu : ReturnToMenuPage
{
    public const string QuizScene = SceneNames.Quiz;
    public const float MinigamesDelaySeconds = 0.2f;

    static readonly string[] scenes = [QuizScene];

    public Button? ButSelectMinigames;

    protected override IReadOnlyCollection<string> Scenes => scenes;

    protected override Button? PageButton => ButSelectMinigames;

    protected override float PageDelaySeconds => MinigamesDelaySeconds;
}
