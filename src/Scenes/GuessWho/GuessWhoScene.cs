using Playroom.App.Ar.Quiz;
using Playroom.App.Shell;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.GuessWho;

/// <summary>
/// The quiz scene "GuessWho": the board with the picture and the answers, the panels over it, the
/// quiz's script with its animals, the click player, and the note that tells the menu where the
/// child has been.
/// </summary>
public static class GuessWhoScene
{
    public const string Name = SceneNames.Quiz;

    public static void Build(Scene scene)
    {
        PlainCamera.Create(Color.FromHex("#6EC6FF"));

        var manager = SceneObject.Create("GuessWho Manager").AddComponent<GuesWhoManager>();
        manager.table = QuizTexts.AnimalsTable;
        foreach (var animal in QuizAnimals.All)
            manager.Animals.Add(new GuesWhoManager.Animal { SpriteAnimal = animal.Sprite, TypeByndle = animal.Kind });

        var canvas = UiObjects.Canvas("GuessWho Canvas");
        QuizBoard.Build(canvas, manager);
        QuizPanels.Build(canvas, manager);

        // The buttons' click sound plays through the same kind of player as in the menu.
        RoomScene.ClickPlayer();
        SceneObject.Create("Scene Prefs").AddComponent<CurrentScenePrefs>().NameSceneSave = Name;
    }
}
