using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Vr;

/// <summary>The trip's own texts (the "Trip" table): the pre-scene's questions, the gaze labels, the planets' names.</summary>
public static class TripTexts
{
    public const string Table = "Trip";

    /// <summary>The key of a planet's name; the planets' tags are their names in capitals.</summary>
    public static string PlanetKey(tag_planet planet)
    {
        var name = planet.ToString();
        return name[..1] + name[1..].ToLowerInvariant();
    }

    public static string Get(string key) => Localization.Get(Table, key);

    /// <summary>A label that shows <paramref name="key"/> of the trip's table in the child's language, and follows it.</summary>
    public static Label Follow(this Label label, string key, string table = Table)
    {
        var localized = label.SceneObject.GetComponent<LocalizedLabel>() ?? label.SceneObject.AddComponent<LocalizedLabel>();
        localized.SetEntry(table, key);
        return label;
    }

    /// <summary>A label object that only holds a gaze label's text for the trip's shared feedback (it is never drawn itself).</summary>
    public static Label Holder(SceneObject parent, string name, string key)
    {
        var o = new SceneObject(name, new RectTransform(), parent);
        var label = o.AddComponent<Label>();
        label.Text = Get(key);
        o.SetActive(false);
        return label;
    }
}
