using Playroom.App.Shell.Voice;
using Playroom.Scenes.Ar.NatureWorld;

namespace Playroom.Scenes.Ar;

/// <summary>
/// The AR scenes that open with a narration of their own: each scene's clip in the voice packs is
/// named after the scene (the name its <c>AudioController</c> asks for) and spoken from the entry of
/// that name in the narration table.
/// </summary>
public static class SceneNarration
{
    public static readonly IReadOnlyList<string> Scenes = new[] { NatureWorldScene.Name };

    /// <summary>The table the texts are in, beside the menu's spoken lines.</summary>
    public const string Table = NarrationLines.Table;
}
