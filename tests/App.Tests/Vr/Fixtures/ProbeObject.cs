using System.Collections;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Vr.Fixtures;

/// <summary>
/// An interactive object in the trip's pattern: its item by mode, a machine, one state that shows a
/// label and acts after the dwell or on a tap. With <see cref="LongAction"/> its action goes on
/// for a second on the shared feedback before it counts as done, as a console's animation does.
/// </summary>
public sealed class ProbeObject : Behaviour
{
    public readonly List<string> Log = new();
    public bool LongAction;
    /// <summary>Runs when the object acts, as a station's arrival moves the view.</summary>
    public Action? OnAct;
    public StateMachine<ProbeObject> Sm = null!;
    IInput item = null!;
    public reference_UI Ui = null!;

    protected override void Start()
    {
        item = InputItems.For(SceneObject);
        Ui = SceneObject.FindObjectOfType<reference_UI>()!;
        Sm = new StateMachine<ProbeObject>(this);
        Sm.SetStateTo_(new Looking(this));
        item.OnOver += Sm.React;
        item.OnOut += Sm.UnReact;
    }

    protected override void OnDisable()
    {
        item.OnOver -= Sm.React;
        item.OnOut -= Sm.UnReact;
    }

    sealed class Looking(ProbeObject o) : IState<ProbeObject>
    {
        public void React()
        {
            o.Log.Add("over");
            DwellReaction.Run(o.Ui, Act, () => o.Ui.SetText(o.SceneObject.Name, true));
        }

        public void UnReact()
        {
            o.Log.Add("out");
            o.Ui.off();
        }

        void Act()
        {
            o.Log.Add("act");
            o.OnAct?.Invoke();
            if (o.LongAction) o.Ui.StartRoutine(Finish());
        }

        IEnumerator Finish()
        {
            yield return Wait.Seconds(1f);
            o.Log.Add("done");
        }
    }
}
