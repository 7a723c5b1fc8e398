using System.Numerics;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// One planet as the ship's window shows it. Its holder's local +Z points out of the window, away
/// from the ship: the view flies in from far out when it appears.
/// </summary>
public sealed class planetInWindow : Behaviour
{
    public const float GrowSeconds = 0.5f;
    public const float ComeSeconds = 0.3f;
    public const float StartDistance = 200f;

    public tag_planet namePlanet = tag_planet.None;
    public Label? text;

    public tag_planet tagPlanet => namePlanet;
    public string NamePlanet => text.Exists() ? text!.Text : "";

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalPosition = new Vector3(0f, 0f, StartDistance);
        Transform.ScaleTo(1f, GrowSeconds);
        Transform.LocalMoveTo(Vector3.Zero, ComeSeconds);
    }

    public void PlanetSetActive(bool value)
    {
        SceneObject.SetActive(value);
        if (value) Setup_SpaceShip.Data.currentPlanetOutSpace_text = NamePlanet;
    }
}
