using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// The rating tab: the grown-up picks one to five stars and sends them. A desktop has no store
/// review sheet, so sending thanks them here; only then is "AppRate" stored, which ends the
/// rating prompts. Picking stars without sending stores nothing.
/// </summary>
public sealed class SetRatingStars : Behaviour
{
    public const string AppRateKey = "AppRate";

    /// <summary>Set by the scene: the star buttons in order, the send button and the thank-you line.</summary>
    public Button[] stars = Array.Empty<Button>();
    public Button? setRating;
    public SceneObject? thanks;
    public Color greyStar = new(0.82f, 0.82f, 0.86f);
    public Color yellowStar = new(1f, 0.78f, 0.18f);

    /// <summary>The stars chosen, 0 before any.</summary>
    public int Chosen { get; private set; }

    public static bool IsRated => Engine.Current.Store.GetInt(AppRateKey, 0) == 1;

    protected override void Start()
    {
        for (var i = 0; i < stars.Length; i++)
        {
            var index = i;
            stars[i].OnClick.AddListener(() => SetStars(index));
        }
        setRating?.OnClick.AddListener(Send);
    }

    protected override void OnEnable()
    {
        Chosen = 0;
        Paint();
        var rated = IsRated;
        thanks?.SetActive(rated);
        if (setRating is not null) setRating.Interactable = false;
    }

    public void SetStars(int index)
    {
        Chosen = Math.Clamp(index + 1, 0, stars.Length);
        Paint();
        thanks?.SetActive(false);
        if (setRating is not null) setRating.Interactable = Chosen > 0;
    }

    void Send()
    {
        if (Chosen == 0) return;
        Engine.Current.Store.SetInt(AppRateKey, 1);
        if (setRating is not null) setRating.Interactable = false;
        thanks?.SetActive(true);
    }

    void Paint()
    {
        for (var i = 0; i < stars.Length; i++)
            if (stars[i].TargetGraphic is { } graphic) graphic.Color = i < Chosen ? yellowStar : greyStar;
    }
}
