using System.Numerics;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>A planet model's two sizes: small on the table, its board size on the solar-system board.</summary>
public sealed class Planet_sizer : Behaviour
{
    public const float startSize = 0.1f;

    /// <summary>The part of the model that is scaled; the model's own object when the scene sets none.</summary>
    public Transform? scaled;
    float finishSize = startSize;

    public float SetFinishSize
    {
        set => finishSize = value;
    }

    public void TurnToStartSize() => SizeTo(startSize);

    public void TurnToFinishSize() => SizeTo(finishSize);

    void SizeTo(float size) => (scaled ?? Transform).LocalScale = new Vector3(size);
}
