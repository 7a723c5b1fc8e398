/*
 * Brings a galaxy into the window with two effects: each enable restarts its flight and growth,
 * and UniverseSetActive adds the image's fade-in.
 */
using System.Numerics;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>One galaxy as the ship's window shows it: off to the side and small, fading in.</summary>
public sealed class UniverseInWindow : Behaviour
{
    public const float GrowSeconds = 0.5f;
    public const float ComeSeconds = 0.3f;
    public const float FadeInSeconds = 1.5f;
    public const float Scale = 0.25f;
    public static readonly Vector3 From = new(-60f, 0f, 200f);
    public static readonly Vector3 To = new(-60f, 0f, -200f);

    public tag_universe tagUniverse = tag_universe.None;
    public Label? name;
    public Image? imgGalaxy;

    public tag_universe TagUniverse => tagUniverse;
    public string NameUniverse => name.Exists() ? name!.Text : "";
    public Image? ImgGalaxy => imgGalaxy;

    protected override void OnEnable()
    {
        // Scale and position are reset first, so a repeated showing starts from nothing at From.
        // The move ends after 0.3 s, while growth to 0.25 runs until 0.5 s.
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalPosition = From;
        Transform.ScaleTo(Scale, GrowSeconds);
        Transform.LocalMoveTo(To, ComeSeconds);
    }

    public void UniverseSetActive(bool value)
    {
        SceneObject.SetActive(value);
        if (!value || !imgGalaxy.Exists()) return;
        var image = imgGalaxy!;
        // The zero-length fade makes the image transparent, and its completion starts the 1.5 s
        // fade to full.
        image.FadeTo(0f, 0f).OnComplete(() => image.FadeTo(1f, FadeInSeconds));
    }
}
