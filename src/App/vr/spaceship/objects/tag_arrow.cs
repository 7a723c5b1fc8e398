namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>What a station's hint arrow is doing.</summary>
public enum tag_arrow
{
    /// <summary>The player is at its station: hidden.</summary>
    player_in_arrow = 0,
    disable = 1,
    /// <summary>Being looked at: shown.</summary>
    interact = 2,
    /// <summary>Looked away from: shows again after <see cref="controller_Arrow.timerMax"/>.</summary>
    uninteract = 3,
}
