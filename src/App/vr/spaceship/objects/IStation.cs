namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>A place in the ship where the player can be: the spacesuit point, the table or the chair.</summary>
public interface IStation
{
    /// <summary>The player leaves this station: its occupied state's react builds its empty one.</summary>
    void Leave();
}
