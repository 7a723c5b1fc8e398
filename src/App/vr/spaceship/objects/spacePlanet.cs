using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>One planet model of the outside view.</summary>
public sealed class spacePlanet : Behaviour
{
    public tag_planet namePlanet = tag_planet.None;

    public tag_planet NamePlanet => namePlanet;
}
