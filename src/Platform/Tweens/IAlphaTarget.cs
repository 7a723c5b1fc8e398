namespace Playroom.Platform.Tweens;

/// <summary>Anything whose opacity a fade can drive: graphics through an adapter, canvas groups directly.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
