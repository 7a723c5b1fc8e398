using Playroom.Platform.Ui;

namespace Playroom.App.Broker;

/// <summary>Registers the text label on its own scene object under its binding name.</summary>
public sealed class BindingText : BrokerInitialization
{
    Label? txt;

    public override void Initialize()
    {
        txt = SceneObject.GetComponent<Label>();
        MessageBroker.SetText(txt, ResolveName());
    }
}
