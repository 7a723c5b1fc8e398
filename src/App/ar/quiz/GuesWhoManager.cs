using System.Numerics;
using Playroom.App.Content;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;
using Localization = Playroom.Platform.Localization.Localization;
using TweenKill = Playroom.Platform.Tweens.Tweens;

namespace Playroom.App.Ar.Quiz;

/// <summary>
/// The picture quiz of "GuessWho": one animal at a time with two name buttons, a count of the
/// answers that opens the result panels, and the tips that open the animal's AR scene. A tip
/// leaves the animal's key in the store, so the next visit starts at that animal.
/// </summary>
public sealed partial class GuesWhoManager : Behaviour
{
    public const string SceneName = Shell.SceneNames.Quiz;
    public const string MenuScene = Shell.SceneNames.Menu;
    public const string VitualAnimalKey = "VitualAnimal_KeyName";
    public const string PhysicAnimalKey = "PhysicAnimal_KeyName";

    public static readonly Vector2 LeftHidden = new(-289f, -687f);
    public static readonly Vector2 RightHidden = new(1829f, -687f);
    public static readonly Vector2 LeftShown = new(656.1642f, -382.9f);
    public static readonly Vector2 RightShown = new(1323f, -384.22f);

    public const float ButtonMoveSeconds = 0.4f;
    public const float PictureInSeconds = 1f;
    public const float PictureOutSeconds = 0.4f;
    public const float NextAnimalDelay = 0.4f;
    public const float ShowUIDelay = 0.3f;
    public const float ResultFadeSeconds = 1f;
    public const float InfoFadeSeconds = 0.5f;

    /// <summary>The string table with the animals' names, keyed by sprite name.</summary>
    public string table = "Animals";
    public List<Animal> Animals = new();
    public Image? ImageAnimal;
    /// <summary>The answer buttons; each shows its answer in the label that is its first child.</summary>
    public Button? ButtonLeft;
    public Button? ButtonRight;
    public int CurrentIndex;
    public SceneObject? ParentWin;
    public CanvasGroup? Win_0;
    public CanvasGroup? Win_1;
    public CanvasGroup? Win_2;
    public SceneObject? HowToPlay;
    public SceneObject? ParentTip;
    public SceneObject? ParentLoad;
    /// <summary>Says kindly that a tip's scene could not open; shown in place of the cover.</summary>
    public SceneObject? TipFailed;

    public QuizCounters Counters = new();

    public int CountTrueClick { get => Counters.CountTrueClick; set => Counters.CountTrueClick = value; }
    public int CountFalseClick { get => Counters.CountFalseClick; set => Counters.CountFalseClick = value; }
    public int AllTrue { get => Counters.AllTrue; set => Counters.AllTrue = value; }

    Animal? Current => CurrentIndex >= 0 && CurrentIndex < Animals.Count ? Animals[CurrentIndex] : null;

    protected override void Start()
    {
        PlaceButtons(LeftHidden, RightHidden);
        FillAnswers(new Random());
        QuizShuffle.Shuffle(Animals, new Random(Environment.TickCount));
        if (Current is null)
        {
            EngineLog.LogError($"GuessWho: no animal at {CurrentIndex} of {Animals.Count}; the quiz has nothing to show");
            return;
        }

        // The animal a tip came back from is current before anything shows, so its picture never
        // stands over another animal's names (an answer is judged against the current animal).
        var store = Engine.Current.Store;
        ShowAnimalOf(store.GetString(VitualAnimalKey, ""));
        ShowAnimalOf(store.GetString(PhysicAnimalKey, ""));
        store.SetString(VitualAnimalKey, "");
        store.SetString(PhysicAnimalKey, "");

        PutNamesOnButtons();
        ImageAnimal?.FadeTo(1f, PictureInSeconds);
        SetSprite();
        ShowButtons();
    }

    // ---- scene buttons ----

    public void ClickLeftVariant() => SeletedVariant(left: true);

    public void ClickRightVariant() => SeletedVariant(left: false);

    public void ClickButHowToPlay() => OpenInfo(HowToPlay);

    public void ClickButParentTip() => OpenInfo(ParentTip);

    public void ClickTipVirtual() => OpenTip(VitualAnimalKey);

    public void ClickTipPhysic() => OpenTip(PhysicAnimalKey);

    public void BackToMenu()
    {
        ParentLoad?.SetActive(true);
        SceneLoader.Load(MenuScene);
    }

    // ---- timed calls ----

    public void InvokeNextAnimal()
    {
        if (Animals.Count == 0) return;
        CurrentIndex = CurrentIndex + 1 >= Animals.Count ? 0 : CurrentIndex + 1;
        SetSprite();
        Invoke(nameof(InvokeShowUI), ShowUIDelay);
    }

    public void InvokeShowUI()
    {
        ImageAnimal?.FadeTo(1f, PictureInSeconds);
        PutNamesOnButtons();
        ShowButtons();
    }

    // ---- the quiz ----

    /// <summary>Makes the animal with <paramref name="key"/> the current one; nothing for "" or an unknown key.</summary>
    void ShowAnimalOf(string key)
    {
        if (key.Length == 0) return;
        var index = Animals.FindIndex(a => a.Key == key);
        if (index >= 0) CurrentIndex = index;
    }

    public void ShowAnimal()
    {
        SetSprite();
        Invoke(nameof(InvokeShowUI), ShowUIDelay);
    }

    void FillAnswers(Random random)
    {
        for (var i = 0; i < Animals.Count; i++)
        {
            var animal = Animals[i];
            animal.KeyTrueResult = NameOf(animal);
            var wrongIndex = AnswerPairs.DrawWrong(Animals.Count, i, random);
            var wrong = wrongIndex == AnswerPairs.None ? "" : NameOf(Animals[wrongIndex]);
            animal.TrueOnLeft = AnswerPairs.DrawRightOnLeft(random);
            animal.KeyNameLeft = animal.TrueOnLeft ? animal.KeyTrueResult : wrong;
            animal.KeyNameRight = animal.TrueOnLeft ? wrong : animal.KeyTrueResult;
        }
    }

    string NameOf(Animal animal) => Localization.Get(table, animal.Key);

    void SeletedVariant(bool left)
    {
        if (Current is not { } animal) return;
        var panel = left == animal.TrueOnLeft ? Counters.Right() : Counters.Wrong();
        ShowResult(panel);
        ImageAnimal?.FadeTo(0f, PictureOutSeconds);
        HideButtons();
        Invoke(nameof(InvokeNextAnimal), NextAnimalDelay);
    }

    void ShowResult(QuizPanel panel)
    {
        var group = panel switch
        {
            QuizPanel.TwoWrong => Win_0,
            QuizPanel.EightRight => Win_1,
            QuizPanel.TwentyRight => Win_2,
            _ => null,
        };
        if (group is null) return;
        ParentWin?.SetActive(true);
        TweenKill.KillAll(group);
        group.FadeTo(1f, ResultFadeSeconds);
    }

    void OpenInfo(SceneObject? panel)
    {
        if (panel is null) return;
        panel.SetActive(true);
        if (panel.GetComponent<CanvasGroup>() is not { } group) return;
        TweenKill.KillAll(group);
        group.FadeTo(1f, InfoFadeSeconds);
    }

    void OpenTip(string key)
    {
        if (Current is not { } animal) return;
        if (animal.TypeByndle != BundleTypes.NatureWorld && animal.TypeByndle != BundleTypes.OceanAnimals) return;
        var store = Engine.Current.Store;
        store.SetString(VitualAnimalKey, "");
        store.SetString(PhysicAnimalKey, "");
        store.SetString(key, animal.Key);
        ParentLoad?.SetActive(true);
        if (AssetBundles.LoadSceneFromBundle(animal.TypeByndle)) return;
        // The scene cannot open (its pack gone or damaged): the quiz stays usable and says why;
        // the menu offers a damaged pack's download again.
        EngineLog.LogError($"GuessWho: the tip's scene {animal.TypeByndle} cannot open; the quiz stays");
        ParentLoad?.SetActive(false);
        store.SetString(key, "");
        OpenInfo(TipFailed);
    }

    void SetSprite()
    {
        if (ImageAnimal is not null && Current is { } animal) ImageAnimal.Sprite = animal.SpriteAnimal;
    }

    void PutNamesOnButtons()
    {
        if (Current is not { } animal) return;
        SetLabel(ButtonLeft, animal.KeyNameLeft);
        SetLabel(ButtonRight, animal.KeyNameRight);
    }

    static void SetLabel(Button? button, string text)
    {
        if (button is null || button.Transform.ChildCount == 0) return;
        if (button.Transform.GetChild(0).SceneObject.GetComponent<Label>() is { } label) label.Text = text;
    }

    void ShowButtons()
    {
        // With a single animal there is no wrong answer: its empty button stays out of sight.
        var animal = Current;
        MoveButton(ButtonLeft, animal?.KeyNameLeft.Length > 0 ? LeftShown : LeftHidden, animal?.KeyNameLeft.Length > 0);
        MoveButton(ButtonRight, animal?.KeyNameRight.Length > 0 ? RightShown : RightHidden, animal?.KeyNameRight.Length > 0);
    }

    void HideButtons()
    {
        MoveButton(ButtonLeft, LeftHidden, false);
        MoveButton(ButtonRight, RightHidden, false);
    }

    static void MoveButton(Button? button, Vector2 to, bool enabled)
    {
        if (button is null) return;
        button.Enabled = enabled;
        if (button.Transform is RectTransform rect) rect.MoveAnchored(to, ButtonMoveSeconds);
    }

    void PlaceButtons(Vector2 left, Vector2 right)
    {
        if (ButtonLeft?.Transform is RectTransform l) l.AnchoredPosition = left;
        if (ButtonRight?.Transform is RectTransform r) r.AnchoredPosition = right;
    }
}
