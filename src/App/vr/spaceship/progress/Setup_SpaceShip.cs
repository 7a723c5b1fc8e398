using System.Collections;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Stereo;

namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>
/// On every trip scene: switches the viewer's stereo view on in VR mode. The desktop never puts its
/// screen to sleep, so keeping it awake needs nothing here. Also the way to the run's progress record.
/// </summary>
public sealed class Setup_SpaceShip : Behaviour
{
    /// <summary>
    /// The run's progress record. A trip scene opened without the pre-scene (a test, a direct start)
    /// gets a new trip in memory rather than failing; it is not read from the store, which only the
    /// pre-scene does.
    /// </summary>
    public static Data_SpaceShip Data
    {
        get
        {
            var session = TripSession.Current;
            if (session.Data is null)
            {
                EngineLog.LogWarning("trip progress: a trip scene opened without the pre-scene; starting a new trip in memory");
                session.Data = new Data_SpaceShip();
            }
            return session.Data;
        }
        set => TripSession.Current.Data = value;
    }

    /// <summary>The same record under the name the trip's objects use.</summary>
    public static Data_SpaceShip data => Data;

    protected override void Awake()
    {
        if (Data.IsVr) StartRoutine(SwitchStereoOn());
    }

    IEnumerator SwitchStereoOn()
    {
        VrViewer.Current.SetStereo(Data.IsVr);
        yield return null;
    }
}
