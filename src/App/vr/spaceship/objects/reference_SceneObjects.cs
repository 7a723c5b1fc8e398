using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The ship's registry through which objects find the player and the three stations.</summary>
public sealed class reference_SceneObjects : Behaviour
{
    public Player? player;
    public point_SpaceSuit? spaceSuit;
    public point_Table? tablePosition;
    public point_Chair? chairPosition;

    public Player? getPlayer => player;
    public point_SpaceSuit? GetSpaceSuit => spaceSuit;
    public point_Table? GetTable => tablePosition;
    public point_Chair? GetChair => chairPosition;
}
