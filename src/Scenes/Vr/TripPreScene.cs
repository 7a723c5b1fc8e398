/*
 * Builds the flat screen that comes before the ship: a camera, one canvas and a SetupPreSpace that
 * receives the choices. Build creates that behaviour before the panels, because the buttons'
 * handlers call it, then hands it the two question panels, the loading panel and the fade image.
 * Question lays out a title with a row of answers, and Loading pairs a loading text with the
 * viewer prompt. The code here only wires the flow; moving from one panel to the next is left to
 * SetupPreSpace and ViewerPrompt.
 */
using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Art;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The trip's pre-scene, opened by the VR card under its pack kind's name: the question how to fly
/// (VR viewer or on the screen), for a trip under way whether to go on or start again, and in VR
/// mode the prompt to put the phone in the viewer; then the ship loads. Back (and Escape) goes to the menu.
/// </summary>
public static class TripPreScene
{
    public const string Name = "SpaceVR";
    static readonly Color Night = Color.FromHex("#0B1030");

    public static void Build(Scene scene)
    {
        PlainCamera.Create(Night);

        var canvas = UiObjects.Canvas("Pre Canvas");
        var sky = UiObjects.Create("Stars", canvas);
        ((RectTransform)sky.Transform).Stretch();
        // The sky fills the canvas, so it is kept out of raycasts and only serves as a backdrop.
        var stars = sky.AddComponent<Image>();
        stars.Texture = NightSkyTexture.Generate(1024, 512, 500, 21);
        stars.RaycastTarget = false;

        var setupObject = SceneObject.Create("Setup Pre Space");
        var setup = setupObject.AddComponent<SetupPreSpace>();
        setup.isDebug = false;
        // This must be the name the ship scene goes by; SpaceShipScene.Name takes the same
        // constant.
        setup.sceneName = TripScenes.SpaceShip;

        // The handlers capture setup and run only on a click, by which time Build has filled in
        // the rest of its fields.
        setup.question0 = Question(canvas, "Question Mode", "ChooseTitle",
            ("Button VR", "ModeVr", MenuWidgets.Violet, () => setup.SetVr(true)),
            ("Button Screen", "ModeScreen", MenuWidgets.Mint, () => setup.SetVr(false)));
        setup.question1 = Question(canvas, "Question Continue", "ResumeTitle",
            ("Button Continue", "Continue", MenuWidgets.Mint, () => setup.SetStartScene(false)),
            ("Button Restart", "Restart", MenuWidgets.Orange, () => setup.SetStartScene(true)));
        // Both questions fill the canvas and place their titles and buttons at the same spots, so
        // the second starts hidden to keep them from overlapping.
        setup.question1.SetActive(false);
        setup.canvasDonloading = Loading(canvas, setup);

        var back = MenuWidgets.PillButton(canvas, "Menu Button", "Back", MenuWidgets.Violet, new Vector2(300, 120), 46);
        // Anchor and pivot are both the top left corner, so the button's own corner sits 60 in
        // from the left and 50 down.
        back.SceneObject.Place(new Vector2(0, 1), new Vector2(60, -50), new Vector2(300, 120), new Vector2(0, 1));
        back.OnClick.AddListener(setup.LoadMainscene);
        back.SceneObject.AddComponent<BackKeyButton>();

        // The fade is the canvas's last child and covers it whole. It starts at alpha 0, so
        // nothing is dimmed yet, and ignores raycasts so that the buttons under it still get their
        // clicks.
        var fade = UiObjects.Create("Panel Fade", canvas);
        ((RectTransform)fade.Transform).Stretch();
        setup.panelFade = fade.AddComponent<Image>();
        setup.panelFade.Color = new Color(0, 0, 0, 0);
        setup.panelFade.RaycastTarget = false;
    }

    /// <summary>
    /// Builds one full-canvas question and returns its panel, so the caller can show or hide title
    /// and answers together. Answers appear from left to right in the order given.
    /// </summary>
    static SceneObject Question(SceneObject canvas, string name, string titleKey,
        params (string Name, string Key, Color Color, Action Click)[] answers)
    {
        var panel = UiObjects.Create(name, canvas);
        ((RectTransform)panel.Transform).Stretch();
        var title = MenuWidgets.Text(panel, "Title", titleKey, 84, Color.White, TextStyle.Bold).Follow(titleKey);
        title.Alignment = TextAnchor.MiddleCenter;
        title.Wrap = true;
        title.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(1500, 260));
        var size = new Vector2(560, 170);
        for (var i = 0; i < answers.Length; i++)
        {
            var a = answers[i];
            var button = MenuWidgets.PillButton(panel, a.Name, a.Key, a.Color, size, 60);
            // The label is looked up among the pill button's children and must exist, since the
            // result is used without a null check.
            button.SceneObject.GetComponentInChildren<Label>()!.Follow(a.Key);
            // Centres the row on the panel for any number of answers, with a gap of 80 between
            // buttons. Two answers give (0 - 0.5) * 640 = -320 and (1 - 0.5) * 640 = 320; three
            // give -640, 0 and 640.
            var x = (i - (answers.Length - 1) / 2f) * (size.X + 80);
            button.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(x, -120), size);
            button.OnClick.AddListener(a.Click);
        }
        return panel;
    }

    /// <summary>The loading panel, with the viewer prompt that holds the VR load until the child starts it.</summary>
    static Canvas_Downloading Loading(SceneObject canvas, SetupPreSpace setup)
    {
        var panel = UiObjects.Create("Canvas Downloading", canvas);
        ((RectTransform)panel.Transform).Stretch();
        var downloading = panel.AddComponent<Canvas_Downloading>();

        // The loading text and the viewer prompt are separate full-size children of one panel, so
        // either can be switched without touching the other.
        var loading = UiObjects.Create("Panel Async Load", panel);
        ((RectTransform)loading.Transform).Stretch();
        var text = MenuWidgets.Text(loading, "Loading Text", "Loading", 72, Color.White, TextStyle.Bold).Follow("Loading");
        text.Alignment = TextAnchor.MiddleCenter;
        text.SceneObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400, 160));
        downloading.panel_AsyncLoad = loading;

        var prompt = UiObjects.Create("Viewer Prompt", panel);
        ((RectTransform)prompt.Transform).Stretch();
        var title = MenuWidgets.Text(prompt, "Title", "VRTitle", 84, Color.White, TextStyle.Bold).Follow("VRTitle", "Launch");
        title.Alignment = TextAnchor.MiddleCenter;
        title.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 270), new Vector2(1500, 140));
        var body = MenuWidgets.Text(prompt, "Text", "VRText", 50, Color.White).Follow("VRText", "Launch");
        body.Alignment = TextAnchor.MiddleCenter;
        body.Wrap = true;
        body.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1400, 240));
        var start = MenuWidgets.PillButton(prompt, "Button Start", "VRStart", MenuWidgets.Mint, new Vector2(480, 170), 64);
        start.SceneObject.GetComponentInChildren<Label>()!.Follow("VRStart", "Launch");
        start.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -180), new Vector2(480, 170));
        // The start button calls Continue on the same setup that took the answers, which is why
        // setup is passed in.
        start.OnClick.AddListener(setup.Continue);

        // ViewerPrompt sits on the shared parent, not on the prompt or the loading panel, so
        // hiding either of them does not deactivate it.
        var follow = panel.AddComponent<ViewerPrompt>();
        follow.setup = setup;
        follow.prompt = prompt;
        follow.loading = loading;
        return downloading;
    }
}
