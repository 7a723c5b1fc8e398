using Playroom.Platform.Hosting;
using Playroom.Platform.Routines;

namespace Playroom.Platform.Scenes;

/// <summary>
/// A component with the scene lifecycle: Awake once when its object is first active, OnEnable and
/// OnDisable as it is switched, Start before its first Update, Update and LateUpdate each frame,
/// OnDestroy when it goes. Scene loads call every Awake and OnEnable before any Start.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    internal int UpdateIndex = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed) return;
            if (value) Lifecycle.EnableIfLive(this);
            else Lifecycle.DisableIfEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && Awoken;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Runs an iterator as a frame-stepped routine hosted by this behaviour; it steps at once to its first wait.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator body) => Engine.Current.Routines.Start(body, this);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Engine.Current.Routines.Stop(routine);
    }

    public void StopAllRoutines()
    {
        if (Engine.IsRunning) Engine.Current.Routines.StopAllOf(this);
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after <paramref name="delaySeconds"/>.</summary>
    public void Invoke(string methodName, float delaySeconds) => Engine.Current.Routines.Schedule(this, methodName, delaySeconds, -1f);

    public void InvokeRepeating(string methodName, float delaySeconds, float rateSeconds) => Engine.Current.Routines.Schedule(this, methodName, delaySeconds, rateSeconds);

    public void CancelInvoke() => Engine.Current.Routines.CancelCalls(this, null);
    public void CancelInvoke(string methodName) => Engine.Current.Routines.CancelCalls(this, methodName);
    public bool IsInvoking(string methodName) => Engine.Current.Routines.HasCall(this, methodName);
}
