using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Scenes;

/// <summary>
/// Writes each lifecycle call it receives to a shared list as "Object.Callback" and runs an optional
/// hook from Awake, Start, Update or LateUpdate, so a test can watch the order and act inside a frame.
/// </summary>
internal sealed class Probe : Behaviour
{
    private readonly List<string> log;

    public Probe(List<string> log) => this.log = log;

    public Action<Probe>? OnAwoken { get; set; }
    public Action<Probe>? OnStarted { get; set; }
    public Action<Probe>? OnUpdated { get; set; }
    public Action<Probe>? OnLateUpdated { get; set; }
    public int Updates { get; private set; }

    private void Note(string callback) => log.Add($"{SceneObject.Name}.{callback}");

    protected internal override void Awake()
    {
        Note("Awake");
        OnAwoken?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start()
    {
        Note("Start");
        OnStarted?.Invoke(this);
    }

    protected internal override void Update()
    {
        Updates++;
        Note("Update");
        OnUpdated?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        Note("LateUpdate");
        OnLateUpdated?.Invoke(this);
    }

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");
}
