using System.Collections;
using Playroom.App.Ar.World;
using Playroom.Platform.Entities;
using Playroom.Platform.Localization;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Ui;

/// <summary>
/// Shows the selected AR object's name, facts and description from the scene's string table,
/// keyed by the object's scene-object name, in the app's language. An object without an entry
/// shows empty labels rather than the texts of the object before it.
/// </summary>
public class TranslationSystem : EntitySystem
{
    public Label? itemName, fact1, fact2, fact3, fact4, text;
    public Label? headerText;
    public SceneObject? headerSceneObject;
    /// <summary>The scene's string table.</summary>
    public string table = "";

    readonly List<Label?> facts = new();

    protected override void Start()
    {
        facts.Clear();
        facts.AddRange(new[] { fact1, fact2, fact3, fact4 });
        headerSceneObject?.SetActive(false);
        world.OnSet<ObjectSelectedEventComponent>((e, _) =>
        {
            var key = KeyFor(e);
            if (key is not null) StartRoutine(SetTranslation(key));
        });
        world.OnRemove<ObjectSelectedEventComponent>((_, _) =>
        {
            if (headerSceneObject is not null && headerText is not null) headerSceneObject.SetActive(false);
        });
    }

    /// <summary>The entry's key for a selected entity: its scene object's name; null when it has none.</summary>
    protected virtual string? KeyFor(Entity e) => e.TryGet<SceneObject>(out var o) ? o.Name : null;

    public IEnumerator SetTranslation(string key)
    {
        var found = Localization.TryGet(table, key, out var entry);
        var f = found ? FactText.Parse(entry) : FactText.Missing;
        if (headerSceneObject is not null && headerText is not null)
        {
            headerText.Text = f.Header;
            if (found)
            {
                headerSceneObject.SetActive(true);
                // The fitter takes the new header's size only after a frame off and on again.
                var fitter = headerSceneObject.GetComponent<ContentSizeFitter>();
                if (fitter is not null) fitter.Enabled = false;
                yield return Wait.NextFrame;
                if (fitter is not null) fitter.Enabled = true;
            }
        }
        if (itemName is not null) itemName.Text = f.Name;
        if (text is not null) text.Text = f.Description;
        for (var i = 0; i < facts.Count && i < f.Facts.Count; i++)
            if (facts[i] is { } label) label.Text = f.Facts[i];
        yield return Wait.NextFrame;
    }
}
