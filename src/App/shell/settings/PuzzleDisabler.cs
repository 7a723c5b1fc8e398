using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Settings;

/// <summary>Hides the star-sky puzzle always and the Russia puzzle outside a Russian app; it never shows either.</summary>
public sealed class PuzzleDisabler : Behaviour
{
    public SceneObject? PuzzleStarsSky;
    public SceneObject? PuzzleRussia;

    protected override void OnEnable()
    {
        if (PuzzleStarsSky.Exists()) PuzzleStarsSky!.SetActive(false);
        if (Language.CurrentLangauge != Languages.Russian && PuzzleRussia.Exists()) PuzzleRussia!.SetActive(false);
    }
}
